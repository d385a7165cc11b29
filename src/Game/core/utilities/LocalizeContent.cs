namespace StyleDuel.Game.Core.Utilities;

/// <summary>One piece of a label's text, and whether it goes through translation.</summary>
public sealed class LocalizeContent
{
    public string content;
    public bool isLocalize;

    public LocalizeContent(string content, bool isLocalize)
    {
        this.content = content;
        this.isLocalize = isLocalize;
    }
}
