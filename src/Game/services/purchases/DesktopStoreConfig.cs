namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// How the local store answers where nobody is at the window (a headless run): the answers to its purchase
/// dialogs, in order, and whether it fails to start. Read from a file in the data folder; a window run always
/// asks the player.
/// </summary>
public sealed class DesktopStoreConfig
{
    public const string FileName = "store-answers.json";
    public const string BUY = "buy";
    public const string CANCEL = "cancel";
    public const string FAIL = "fail";

    /// <summary>The payment is taken but the purchase is delivered only at the next start.</summary>
    public const string DEFER = "defer";

    /// <summary>The answers to the purchase dialogs, first first; once they run out every dialog is cancelled.</summary>
    public List<string> answers = new();

    public bool isInitError;

    public static DesktopStoreConfig Load(string folder) =>
        SettingsFile.Read<DesktopStoreConfig>(folder, FileName, "Store")?.Checked() ?? new DesktopStoreConfig();

    /// <summary>The next answer; an answer that is none of the four was logged when read and left out.</summary>
    public string NextAnswer()
    {
        if (answers.Count == 0) return CANCEL;
        var answer = answers[0];
        answers.RemoveAt(0);
        return answer;
    }

    public DesktopStoreConfig Checked()
    {
        answers ??= new();
        foreach (var answer in answers.Where(answer => answer is not (BUY or CANCEL or FAIL or DEFER)))
            Log.Error($"Store: {FileName} answer \"{answer}\" is not one of {BUY}, {CANCEL}, {FAIL}, {DEFER}; left out");
        answers = answers.Where(answer => answer is BUY or CANCEL or FAIL or DEFER).ToList();
        return this;
    }
}
