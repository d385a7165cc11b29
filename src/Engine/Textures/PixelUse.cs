namespace StyleDuel.Engine;

/// <summary>What a loaded picture's pixels are for: it decides when they are decoded and how long the CPU keeps them.</summary>
public enum PixelUse
{
    /// <summary>
    /// Only drawn: an asynchronous load decodes them on a worker before it completes, a synchronous one when
    /// the window first draws the picture; the CPU lets go of them once the window holds them. Where nothing
    /// draws (headless) they are decoded only if something reads them.
    /// </summary>
    Drawn,

    /// <summary>Read by the CPU as well (a mask is cut from them): decoded on a worker at once, everywhere, and kept.</summary>
    Read,

    /// <summary>Not shown for a while: only the size is read now, the pixels the first time something draws or reads them.</summary>
    Later,
}
