using System.Text;

namespace Ironbell.Platform;

/// <summary>
/// Files of the save folder, handled so that only a plain file is ever read, and only up to a
/// size, and no link is ever followed when writing. Anything else found where a file should be
/// (a link, a folder, a pipe, a device, a text far larger than the game writes) is damaged:
/// reading it throws <see cref="InvalidDataException"/>, so it is treated like an unreadable text.
/// </summary>
public static class PlainFile
{
    /// <summary>Whether anything at all is at path: a file, a link (even one to nothing), a folder.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>A plain file, not a link and not a folder (pipes and devices are told apart on reading).</summary>
    public static bool IsPlain(string path) => File.Exists(path) && !IsLink(path);

    /// <summary>The text of the plain file at path, of at most maxBytes bytes.</summary>
    public static string ReadText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The bytes of the plain file at path, of at most maxBytes bytes.</summary>
    public static byte[] ReadBytes(string path, int maxBytes)
    {
        var name = Path.GetFileName(path);
        if (IsLink(path))
        {
            throw new InvalidDataException($"{name} is a link, not a file the game wrote");
        }
        var entry = new FileInfo(path);
        if (!entry.Exists)
        {
            throw Directory.Exists(path) ? new InvalidDataException($"{name} is a folder") : new FileNotFoundException($"{name} is gone", path);
        }
        // Pipes, devices and sockets report no size: they are never opened, so none can block
        // the start or pour out endless bytes. An empty plain file is an empty text either way.
        if (entry.Length == 0)
        {
            return Array.Empty<byte>();
        }
        if (entry.Length > maxBytes)
        {
            throw TooLarge(name, maxBytes);
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (!stream.CanSeek)
        {
            throw new InvalidDataException($"{name} is not a plain file");
        }
        // The size seen above may change while reading: the limit holds for what is read.
        using var bytes = new MemoryStream((int)entry.Length);
        var chunk = new byte[Math.Min(entry.Length + 1, 64 * 1024)];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (bytes.Length + read > maxBytes)
            {
                throw TooLarge(name, maxBytes);
            }
            bytes.Write(chunk, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Writes bytes to a file made new at path and flushes them to the disk. Whatever was left at
    /// path (a temporary file of a write that was cut short, or a link planted there) is removed
    /// first, never followed; the file is then created exclusively, so a link that appears in
    /// between makes the write fail instead of being written through.
    /// </summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        Remove(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Opens the plain file at path to append to it, or a file made new and exclusive when there
    /// is none, or an empty one (which may be a pipe or a device that would block a writer: an
    /// empty file loses nothing). A link or a folder there is refused with <see cref="InvalidDataException"/>.
    /// </summary>
    public static FileStream OpenToAppend(string path)
    {
        if (Exists(path) && !IsPlain(path))
        {
            throw new InvalidDataException($"{Path.GetFileName(path)} is a link or a folder, not a file the game wrote");
        }
        if (IsPlain(path) && new FileInfo(path).Length > 0)
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
        Remove(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
    }

    /// <summary>Removes the file or link at path (a link itself, never what it points to); a folder is left and refused.</summary>
    public static void Remove(string path)
    {
        if (Directory.Exists(path) && !IsLink(path))
        {
            throw new IOException($"{Path.GetFileName(path)} is a folder where the game writes a file");
        }
        if (Exists(path))
        {
            File.Delete(path);
        }
    }

    private static InvalidDataException TooLarge(string name, int maxBytes) =>
        new($"{name} is larger than {maxBytes} bytes, far more than the game writes");
}
