/*
 * Gives tests a small mutable object with one text and one list.
 */
namespace StyleDuel.Engine.Tests.Resources;

public sealed class SampleAsset
{
    public string title = "untitled";
    public List<int> values = new();
}
