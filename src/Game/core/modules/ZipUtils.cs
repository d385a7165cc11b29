using System.IO.Compression;
using StyleDuel.Game.Core;

namespace _OrvModules;

/// <summary>Zip archives held in memory: open one, or extract it below a folder.</summary>
public static class ZipUtils
{
    public static void GetZipFileFromByteArray(byte[] bytes, Action<ZipArchive> action)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
        action(archive);
    }

    /// <summary>Reads a stream to its end in 16 KB chunks.</summary>
    public static byte[] ReadFully(Stream input)
    {
        var buffer = new byte[16 * 1024];
        using var output = new MemoryStream();
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, read);
        return output.ToArray();
    }

    /// <summary>
    /// Writes every entry below <paramref name="targetDirectory"/>. An entry whose name would resolve
    /// outside the folder ("../x", an absolute path) is refused and logged; the others are written.
    /// </summary>
    public static void ExtractZipFile(byte[] bytes, string targetDirectory, int bufferSize = 4096)
    {
        var root = Path.GetFullPath(targetDirectory);
        var rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        var buffer = new byte[Math.Max(bufferSize, 1)];
        GetZipFileFromByteArray(bytes, archive =>
        {
            foreach (var entry in archive.Entries)
            {
                var path = Path.GetFullPath(Path.Combine(root, entry.FullName));
                if (!path.StartsWith(rootWithSeparator, StringComparison.Ordinal))
                {
                    CoreLog.Error($"zip entry \"{entry.FullName}\" lies outside {targetDirectory}; skipped");
                    continue;
                }
                if (entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\'))
                {
                    Directory.CreateDirectory(path);
                    continue;
                }
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var source = entry.Open();
                using var target = File.Create(path);
                int read;
                while ((read = source.Read(buffer, 0, buffer.Length)) > 0) target.Write(buffer, 0, read);
            }
        });
    }
}
