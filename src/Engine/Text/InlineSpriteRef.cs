namespace StyleDuel.Engine;

/// <summary>
/// An inline sprite named by rich text: by index in the default sheet (&lt;sprite index=3&gt;), or by sheet
/// and name (&lt;sprite="icons" name="coin"&gt;). Index is -1 when the sprite is named.
/// </summary>
public readonly record struct InlineSpriteRef(string? Sheet, string? Name, int Index);
