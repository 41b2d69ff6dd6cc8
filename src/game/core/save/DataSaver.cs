using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Core.Save;

/// <summary>
/// Owns the game's whole persistent state: one database in memory, written in turn to four local files and mirrored
/// to the cloud. Nothing reaches a file before the load has finished.
/// </summary>
public sealed partial class DataSaver : Singleton<DataSaver>, IUpdatable
{
    /// <summary>The four save files, in the order they are written.</summary>
    public static readonly string[] saveNames = ["save", "save_1", "save_2", "save_3"];

    /// <summary>Mirror every write to the cloud and take the cloud copy at start-up.</summary>
    public bool useCloudSave;
    /// <summary>Fewest seconds between two timed writes.</summary>
    public float saveTimeout = 30f;

    DataStore data = null!;
    Preferences? preferences;
    Func<string?> newGameSave = () => null;
    ICloudKeyValueStore? cloud;
    INetworkReachability? network;
    readonly List<ISavable> timedWriters = new();
    WriteQueue writes = WriteQueue.Inline();

    internal bool needSave;
    float lastSaveTime;
    string _cloudSaveData = "";

    /// <summary>Raised when the database is ready for use; twice when the load starts a new game.</summary>
    public static event Action? OnDataLoaded { add => onDataLoaded.Value += value; remove => onDataLoaded.Value -= value; }
    static readonly WorldStatic<Action?> onDataLoaded = new();

    /// <summary>Raised once, when the start-up cloud synchronisation has reported or was skipped.</summary>
    public event Action<bool> e_OnCloudSaveInitialized = delegate { };

    /// <summary>The database has been loaded and may be written.</summary>
    public bool dataLoaded { get; private set; }

    public bool IsCloudSynchronizationCompleted { get; private set; }

    /// <summary>The database in memory; the typed getters and setters below are the way to change it.</summary>
    public DataStore Data => data;

    ILog Log => World.Log;
    IFileStore Files => World.Host.Files;

    protected override void OnCreated()
    {
        data = new DataStore(Files, saveNames[0]);
    }

    /// <summary>Hands in the new-game text, the shared preferences and the platform's cloud; called at boot, before <see cref="StartLoad"/>.</summary>
    public void Init(SaveSetup setup)
    {
        newGameSave = setup.NewGameSave;
        if (setup.WriteInBackground) writes = new WriteQueue(background: true);
        if (setup.Preferences != null) preferences = setup.Preferences;
        cloud = setup.Platform?.Cloud;
        network = setup.Platform?.Network;
    }

    public bool IsDataLoaded() => dataLoaded;

    /// <summary>Adds a writer to the timed write; writers run in the order they registered (open orders, then the store).</summary>
    public void RegisterTimedWriter(ISavable writer)
    {
        if (!timedWriters.Contains(writer)) timedWriters.Add(writer);
    }

    public void UnregisterTimedWriter(ISavable writer) => timedWriters.Remove(writer);

    // Opened on first use, so that one handed in by boot is the only one that reads the file.
    // Its writes join the save files' queue, so the index never goes down before the file it names.
    Preferences Prefs => preferences ??= new Preferences(Files, Log, writes);

    public int GetLastSaveIndex() => Prefs.GetInt(SaveKeys.LastSaveIndexKey, 0);
    public void SetLastSaveIndex(int index) => Prefs.SetInt(SaveKeys.LastSaveIndexKey, index);

    /// <summary>Full path of save file <paramref name="index"/> in the data folder.</summary>
    public string GetPath(int index) => Files.PathOf(saveNames[index]);

    bool CloudMirrorOn => useCloudSave && cloud != null && network?.IsReachable == true;

    public void Update()
    {
        HandleFinishedWrites();
        if (!needSave || World.Time.RealtimeSinceStartup - lastSaveTime < saveTimeout) return;
        foreach (var writer in timedWriters) writer.SaveData(false);
        lastSaveTime = World.Time.RealtimeSinceStartup;
        SaveData();
    }

    /// <summary>Takes in how the writes finished since the last frame: the index, the cloud mirror, a failure.</summary>
    public void HandleFinishedWrites() => writes.DeliverFinished();

    // Leaving the game (or its world) waits for the last write, so what the player did last is on disk.
    protected override void OnDestroy()
    {
        writes.Dispose();
        if (cloud != null) cloud.SynchronizeCompleted -= OnSynchronizeComplete;
    }

    DateTime UtcNow => World.Clock.GetUtcNow().UtcDateTime;
}
