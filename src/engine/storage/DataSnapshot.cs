using Quillvane.Engine.Hosting;

namespace Quillvane.Engine.Storage;

/// <summary>The whole database as it stood at one moment, apart from the live one: safe to write from any thread.</summary>
public sealed class DataSnapshot
{
    readonly Dictionary<string, Dictionary<string, Dictionary<string, object>>> tables;

    internal DataSnapshot(Dictionary<string, Dictionary<string, Dictionary<string, object>>> tables) => this.tables = tables;

    public string ToJson() => DataStore.ToJson(tables);

    /// <summary>Writes the database to the file in one piece, as <see cref="DataStore.Save"/> does, and returns the text.</summary>
    public string WriteTo(IFileStore files, string fileName)
    {
        var json = ToJson();
        files.WriteText(fileName, json);
        return json;
    }
}
