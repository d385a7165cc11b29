using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// A picture as a file gives it: it lets go of its pixels once uploaded (unless the game reads them), a decode
/// asked for ahead finishes when the test says so, and a read with no pixels held decodes at once.
/// </summary>
internal sealed class TestPicture : ITextureSource
{
    private readonly byte[] _file;
    private byte[] _pixels;
    private bool _decoding;
    private bool _decoded;

    public TestPicture(int width, int height, bool readable = false)
    {
        Width = width;
        Height = height;
        Readable = readable;
        _file = new byte[width * height * 4];
        for (int i = 0; i < _file.Length; i++)
        {
            _file[i] = (byte)(i * 7);
        }
        _pixels = (byte[])_file.Clone();
    }

    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }
    public bool Readable { get; }
    public bool HasPixels => _pixels.Length > 0;
    public bool PixelsReady => HasPixels || _decoded;
    public bool IsReleased => false;

    /// <summary>Reads that found no pixels and no finished decode, so the frame waited for one.</summary>
    public int WaitedDecodes { get; private set; }

    public bool DecodeRequested => _decoding;

    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            if (!HasPixels)
            {
                if (!_decoded)
                {
                    WaitedDecodes++;
                }
                _pixels = (byte[])_file.Clone();
                _decoding = _decoded = false;
            }
            return _pixels;
        }
    }

    public void RequestPixels() => _decoding = !HasPixels;

    /// <summary>The worker's decode asked for ahead is done.</summary>
    public void FinishDecode() => _decoded = _decoding;

    public void Uploaded()
    {
        if (!Readable)
        {
            _pixels = [];
        }
    }

    /// <summary>The CPU draws into the picture.</summary>
    public void Write()
    {
        _ = Pixels;
        _pixels[0] ^= 0xFF;
        Version++;
    }
}
