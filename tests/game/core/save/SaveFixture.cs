using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Tests.Save;

/// <summary>A world holding one save layer over a data folder in memory, with a hand-set clock and a stand-in cloud.</summary>
sealed class SaveFixture : IDisposable
{
    public readonly CountingFileStore Files;
    public readonly RecordingLog Log = new();
    public readonly ManualClock Clock = new(new DateTime(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc));
    public readonly FakeCloud Cloud = new();
    public readonly FakeNetwork Network = new();
    public readonly World World;
    public DataSaver Saver { get; private set; } = null!;
    public int DataLoadedCount;

    public SaveFixture(CountingFileStore? files = null, bool useCloud = false, bool background = false)
    {
        Files = files ?? new CountingFileStore();
        World = new World(TestHost.Services(Log, Files, Clock));
        Spawn(useCloud, background);
    }

    void Spawn(bool useCloud, bool background)
    {
        var saver = new DataSaver { useCloudSave = useCloud };
        World.Spawn(new Node("Data saver") { saver });
        Saver = saver;
        saver.Init(new SaveSetup
        {
            NewGameSave = () => NewGameText,
            Preferences = background ? null : new Preferences(Files, Log),
            WriteInBackground = background,
            Platform = new PlatformServices { Cloud = Cloud, Network = Network },
        });
        DataSaver.OnDataLoaded += () => DataLoadedCount++;
    }

    /// <summary>Runs the start-up road: the cloud report (when asked for) and the load.</summary>
    public SaveFixture Load(bool? cloudReport = null)
    {
        Saver.StartLoad();
        if (cloudReport is bool success) Cloud.Report(success);
        Saver.LoadData(false);
        return this;
    }

    /// <summary>A data folder holding these save files (index 0 first; null for none) and the index of the last write.</summary>
    public static CountingFileStore Folder(int lastIndex, params string?[] saves)
    {
        var files = new CountingFileStore();
        for (int i = 0; i < saves.Length; i++)
            if (saves[i] is string text) files.Files[DataSaver.saveNames[i]] = text;
        files.Files[Preferences.FileName] = $"{{\"{SaveKeys.LastSaveIndexKey}\": {lastIndex}}}";
        return files;
    }

    /// <summary>Names of save files written, in order (the preferences file left out).</summary>
    public IEnumerable<string> SaveWrites => Files.Writes.Where(n => n != Preferences.FileName);

    public void Tick(float seconds, float step = 0.1f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step) World.Tick(step);
    }

    public void Dispose() => World.Dispose();

    public static readonly string NewGameText = File.ReadAllText(Path.Combine(RepoRoot(), "src/content/saves/save.json"));

    /// <summary>A valid save whose dollars tell it apart, optionally changed before it is written.</summary>
    public static string SaveText(float dollars, Action<DataStore>? change = null, DateTime? savedAt = null)
    {
        var store = new DataStore(new MemoryFileStore());
        store.FromJson(NewGameText);
        store.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.Dollars, dollars);
        if (savedAt is DateTime at)
            store.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.SaveInfo, new global::Quillvane.PelloranGame.Core.Save.Records.SaveInfoDatabox { SaveTime = at });
        change?.Invoke(store);
        return store.ToJson();
    }

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pelloran.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}

sealed class CountingFileStore : IFileStore
{
    readonly MemoryFileStore inner = new();
    public readonly List<string> Writes = new();
    /// <summary>The next write of this file fails as a full disk would.</summary>
    public string? FailNextWriteOf;
    /// <summary>Files every write of which fails, as a directory in a file's place would.</summary>
    public readonly HashSet<string> Blocked = new();
    /// <summary>Writes wait here until it is set, as on a slow disk.</summary>
    public ManualResetEventSlim? Hold;
    public Dictionary<string, string> Files => inner.Files;
    public string Root => inner.Root;
    public bool Exists(string name) => inner.Exists(name);
    public string? ReadText(string name) => inner.ReadText(name);
    public void WriteText(string name, string text, bool durable = true)
    {
        Hold?.Wait();
        if (Blocked.Contains(name)) throw new IOException($"{name} cannot be written");
        if (name == FailNextWriteOf) { FailNextWriteOf = null; throw new IOException("no space left on device"); }
        lock (Writes) Writes.Add(name);
        inner.WriteText(name, text, durable);
    }
    public void Delete(string name) => inner.Delete(name);
    public string PathOf(string name) => inner.PathOf(name);
}

sealed class ManualClock(DateTime utc) : TimeProvider
{
    public DateTime Utc = utc;
    public override DateTimeOffset GetUtcNow() => new(Utc);
}

sealed class FakeCloud : ICloudKeyValueStore
{
    public readonly Dictionary<string, string> Values = new();
    public int Synchronizations;
    public bool IsAvailable { get; set; } = true;
    public event Action<bool>? SynchronizeCompleted;
    public void Synchronize() => Synchronizations++;
    public string? GetString(string key) => Values.GetValueOrDefault(key);
    public void SetString(string key, string value) => Values[key] = value;
    public void Remove(string key) => Values.Remove(key);
    public void Report(bool success) => SynchronizeCompleted?.Invoke(success);
}

sealed class FakeNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}
