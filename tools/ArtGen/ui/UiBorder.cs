namespace StyleDuel.ArtGen;

/// <summary>
/// The nine-slice borders of a UI picture, in pixels, in the order the game's images take them: left, bottom,
/// right, top. A zero pair (top and bottom, or left and right) means the picture stretches that way as a whole.
/// </summary>
public readonly record struct UiBorder(int Left, int Bottom, int Right, int Top)
{
    public UiBorder(int all) : this(all, all, all, all) { }
}
