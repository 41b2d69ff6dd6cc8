using System.Text;

namespace Quillvane.Engine.Hosting;

/// <summary>The app's persistent data folder, handed in by the host. Names are plain file names inside it.</summary>
public interface IFileStore
{
    /// <summary>Full path of the folder, for messages and for what must name real files.</summary>
    string Root { get; }
    bool Exists(string name);
    string? ReadText(string name);
    /// <summary>At most the first <paramref name="count"/> bytes of the file, for a look at its start; none when it does not exist.</summary>
    byte[]? ReadStart(string name, int count)
    {
        if (ReadText(name) is not { } text) return null;
        var bytes = Encoding.UTF8.GetBytes(text);
        return bytes.Length <= count ? bytes : bytes[..count];
    }
    /// <summary>
    /// Writes the whole text so that a crash midway never leaves a file that reads as whole but is partial.
    /// <paramref name="durable"/> also waits until the disk holds it; bookkeeping that may lag a write can skip that.
    /// </summary>
    void WriteText(string name, string text, bool durable = true);
    void Delete(string name);
    string PathOf(string name);
}

/// <summary>A folder on disk. Writes go to a temporary file that is flushed and then renamed over the target.</summary>
public sealed class DiskFileStore : IFileStore
{
    public DiskFileStore(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The most a file of the folder is read: anything longer (or endless, such as a device) is not one of ours.</summary>
    public const int MaxReadBytes = 64 << 20;

    /// <summary>The ending of a write's temporary file, beside its target.</summary>
    public const string TempSuffix = ".tmp";

    public string PathOf(string name) => Path.Combine(Root, Checked(name));
    public bool Exists(string name) => File.Exists(PathOf(name));

    public string? ReadText(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (bytes.Length + read > MaxReadBytes) throw new IOException($"{name} is longer than {MaxReadBytes} bytes");
            bytes.Write(chunk, 0, read);
        }
        bytes.Position = 0;
        // As the framework reads text files: a byte-order mark names the encoding, UTF-8 otherwise.
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public byte[]? ReadStart(string name, int count)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var start = new byte[count];
        int length = 0, read;
        while (length < count && (read = stream.Read(start, length, count - length)) > 0) length += read;
        return start[..length];
    }

    public void WriteText(string name, string text, bool durable = true)
    {
        var path = PathOf(name);
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // The target is untouched; a half-written temporary file is not left behind to fill the disk further.
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that a write cut short (a crash, a kill) left beside their targets. Only the files
    /// of a folder that no running copy of the app uses.
    /// </summary>
    public void RemoveLeftOverTemporaryFiles()
    {
        foreach (var temp in Directory.EnumerateFiles(Root, "*" + TempSuffix))
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    // Names come from the game's own tables; a separator or ".." would leave the folder.
    static string Checked(string name)
    {
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name is "." or "..")
            throw new ArgumentException($"not a plain file name: '{name}'");
        return name;
    }
}

/// <summary>A data folder held in memory, for tests.</summary>
public sealed class MemoryFileStore : IFileStore
{
    public Dictionary<string, string> Files { get; } = new();
    public string Root => "memory";
    public bool Exists(string name) => Files.ContainsKey(name);
    public string? ReadText(string name) => Files.GetValueOrDefault(name);
    public void WriteText(string name, string text, bool durable = true) => Files[name] = text;
    public void Delete(string name) => Files.Remove(name);
    public string PathOf(string name) => "memory/" + name;
}
