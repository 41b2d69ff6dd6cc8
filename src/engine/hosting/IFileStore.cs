using System.Text;

namespace Quillvane.Engine.Hosting;

/// <summary>The app's persistent data folder, handed in by the host. Names are plain file names inside it.</summary>
public interface IFileStore
{
    /// <summary>Full path of the folder, for messages and for what must name real files.</summary>
    string Root { get; }
    bool Exists(string name);
    string? ReadText(string name);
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

    public string PathOf(string name) => Path.Combine(Root, Checked(name));
    public bool Exists(string name) => File.Exists(PathOf(name));
    public string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name), Encoding.UTF8) : null;

    public void WriteText(string name, string text, bool durable = true)
    {
        var path = PathOf(name);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: durable);
        }
        File.Move(temp, path, overwrite: true);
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
