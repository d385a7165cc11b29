namespace StyleDuel.Engine;

/// <summary>
/// A named way of drawing text: a face, the style used inside &lt;b&gt;, and an optional outline (a width in
/// pixels per pixel of size, 0 for none), which is what a rich-text font material turns into here.
/// </summary>
public sealed record FontStyle(int Id, string Name, FontFace Face, int BoldId, float OutlineWidth, Color OutlineColor);
