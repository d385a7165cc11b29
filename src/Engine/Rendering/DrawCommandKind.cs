namespace StyleDuel.Engine;

/// <summary>The kinds of command a <see cref="DrawList"/> holds; each host draws each kind with one function.</summary>
public enum DrawCommandKind : byte
{
    /// <summary>Four vertices (bottom-left, bottom-right, top-right, top-left for an upright quad).</summary>
    Quad,

    /// <summary>A triangle fan: a centre vertex followed by the rim vertices in order.</summary>
    Fan,

    /// <summary>A run of glyphs in one font style, size and colour.</summary>
    Text,

    /// <summary>Clip later commands to <see cref="DrawCommand.Clip"/> (already intersected with the enclosing clip).</summary>
    PushClip,

    /// <summary>Restore the enclosing clip: <see cref="DrawCommand.Clip"/> when <see cref="DrawCommand.HasClip"/>, none otherwise.</summary>
    PopClip,
}
