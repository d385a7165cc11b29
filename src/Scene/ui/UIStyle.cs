using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.UI;

/// <summary>
/// What one UI layout does differently from the others: its object's name, the picture behind its menus, its
/// title colour, and the inline coin its texts use.
/// </summary>
public sealed record UIStyle(string GroupName, string Backdrop, Color TitleColour, Color TitleOutline, string InlineCoin)
{
    public static readonly UIStyle Default = new(UIController.GROUP_DEFAULT, "Resources/Background/glam1", Color.White, UIPalette.Primary, "coin");

    public static readonly UIStyle Mirabo3 = new(UIController.GROUP_MIRABO3, "Resources/Background-2/glam-night", UIPalette.Hex(0xFFE9A8), UIPalette.Hex(0x6A2A8A), "coin");

    public static readonly UIStyle Veloa = new(UIController.GROUP_VELOA, "Resources/Background-Veloa/glam1", Color.White, UIPalette.Secondary, "gold_white");

    public static IReadOnlyList<UIStyle> All { get; } = [Default, Mirabo3, Veloa];
}
