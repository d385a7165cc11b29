/*
 * Writes a small content tree into a temporary folder and opens an AssetStore on it, so that store
 * tests run against real files; disposing it disposes the folder.
 */
namespace StyleDuel.Engine.Tests.Resources;

/// <summary>A small content folder: two pictures, a broken one, a JSON asset, a text and a streaming file.</summary>
public sealed class ContentFixture : IDisposable
{
    readonly TempFolder m_Folder = new();

    public ContentFixture()
    {
        var picture = new Texture(2, 2, "pic");
        picture.Fill(Color.Red);
        var png = picture.EncodePng();
        Write("Resources/RawData/dress-0.png", png);
        Write("Resources/RawData/dress-1.png", png);
        Write("Resources/Background/bg.png", png);
        Write("Resources/broken.png", "not a picture"u8.ToArray());
        Write("config/Sample.json", "{\"title\":\"spring\",\"values\":[1,2],\"unknown\":true}"u8.ToArray());
        // Cut off after the first key, so parsing fails although the file is found.
        Write("config/Broken.json", "{\"title\":"u8.ToArray());
        Write("notes.txt", "hello"u8.ToArray());
        Write("StreamingAssets/RawData/item-0.png", png);
        Store = new AssetStore(m_Folder.Path);
    }

    public AssetStore Store { get; }

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Adds or overwrites a file, making its folders first. The path must be relative, because
    /// Path.Combine drops the folder when given a rooted one.
    /// </summary>
    public void Write(string path, byte[] bytes)
    {
        var full = Path.Combine(m_Folder.Path, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }
}
