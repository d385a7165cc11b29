namespace StyleDuel.ArtGen;

/// <summary>The print or emblem an item carries; items of one set share one.</summary>
public enum Motif
{
    Plain,
    Dots,
    Stripes,
    Flowers,
    Hearts,
    Stars,
    Leaves,
    Waves,
    Checks,
    Sparkle,
    Leopard,
    Lace,
    Zigzag,
    Bows,
    Shells,
    Lightning,
    Weave,
}
