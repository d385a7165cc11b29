namespace StyleDuel.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Style Duel");
        return 0;
    }
}
