using System.Reflection;

namespace Quillvane.Engine.Localization;

/// <summary>Where the string tables come from: the JSON text of each file, one file a language of a table.</summary>
public interface IStringTableSource
{
    IEnumerable<string> ReadTables();
}

/// <summary>String tables embedded in an assembly as resources whose names start with a prefix (such as "strings/").</summary>
public sealed class EmbeddedStringTables(Assembly assembly, string prefix = "strings/") : IStringTableSource
{
    public IEnumerable<string> ReadTables()
    {
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            yield return reader.ReadToEnd();
        }
    }
}

/// <summary>String tables held as texts, for tests and tools.</summary>
public sealed class MemoryStringTables(params string[] files) : IStringTableSource
{
    public IEnumerable<string> ReadTables() => files;
}
