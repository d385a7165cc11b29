namespace StyleDuel.Engine.UI;

/// <summary>
/// The pictures rich text can show inline, by index (&lt;sprite index=N&gt;) or by name
/// (&lt;sprite="sheet" name="name"&gt;).
/// </summary>
public sealed class TextSpriteSheet
{
    private readonly List<Sprite> _sprites = [];

    public TextSpriteSheet(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Sprite> Sprites => _sprites;

    public void Add(Sprite sprite) => _sprites.Add(sprite ?? throw new ArgumentNullException(nameof(sprite)));

    /// <summary>The sprite a tag names, or null when the sheet has no such sprite.</summary>
    public Sprite? Find(InlineSpriteRef reference)
    {
        if (reference.Name is { } name)
        {
            foreach (var sprite in _sprites)
                if (sprite.Name == name) return sprite;
            return null;
        }
        return (uint)reference.Index < (uint)_sprites.Count ? _sprites[reference.Index] : null;
    }
}
