using Quillvane.Engine.Hosting;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Core.Save;

public sealed partial class DataSaver
{
    int loadTryIndex;
    readonly List<int> invalidPathIndices = new();
    readonly string[] saveFilePaths = new string[saveNames.Length];

    /// <summary>Starts the load sequence: synchronises the cloud first when it is on and reachable.</summary>
    public void StartLoad()
    {
        if (CloudMirrorOn)
        {
            cloud!.SynchronizeCompleted += OnSynchronizeComplete;
            cloud.Synchronize();
        }
        else e_OnCloudSaveInitialized(false);
    }

    // Only the first report counts; the synchronise after each write reports again.
    void OnSynchronizeComplete(bool success)
    {
        if (IsCloudSynchronizationCompleted) return;
        if (success) _cloudSaveData = cloud!.GetString(SaveKeys.CloudSaveKey) ?? "";
        Log.Warning($"CLOUD SYNCHRONIZATION: {success}");
        IsCloudSynchronizationCompleted = true;
        e_OnCloudSaveInitialized(success);
    }

    /// <summary>
    /// Loads the newest whole local save, or the cloud copy when one was fetched and is not older, or a new game
    /// when neither exists; then raises <see cref="OnDataLoaded"/>. The game always passes false.
    /// </summary>
    public void LoadData(bool forced = false)
    {
        var cloudCopy = ReadCloudCopy();
        bool localLoaded = LoadLocal(cloudAvailable: cloudCopy != null);
        if (cloudCopy != null && (!localLoaded || !LocalIsLater(cloudCopy))) data.FromJson(_cloudSaveData);
        DataReady();
    }

    DataStore? ReadCloudCopy()
    {
        if (!useCloudSave || network?.IsReachable != true || string.IsNullOrEmpty(_cloudSaveData)) return null;
        Log.Warning("DATA SAVER CLOUD SAVE DATA FOUND!");
        var copy = new DataStore(Files);
        try { copy.FromJson(_cloudSaveData); }
        catch (DataFormatException e)
        {
            Log.Warning($"DATA SAVER : the cloud copy is ignored: {e.Message}");
            return null;
        }
        var missing = MissingIdentityValue(copy);
        if (missing == null) return copy;
        Log.Warning($"DATA SAVER : the cloud copy is ignored: it holds no readable {missing}");
        return null;
    }

    /// <summary>True when a local database (a save file or a new game) is loaded; false when all four failed.</summary>
    bool LoadLocal(bool cloudAvailable)
    {
        for (int i = 0; i < saveNames.Length; i++) saveFilePaths[i] = GetPath(i);
        if (!saveNames.Any(Files.Exists))
        {
            CreateInitialSave();
            return true;
        }

        int newest = GetLastSaveIndex() is var last && IsSaveIndex(last) ? last : 0;
        invalidPathIndices.Clear();
        // Newest first: the file written last, then the one before it, each at most once.
        for (loadTryIndex = newest; invalidPathIndices.Count < saveNames.Length; loadTryIndex = PreviousIndex(loadTryIndex))
        {
            if (TryLoadFile(loadTryIndex))
            {
                // Rotation goes on from the file that loaded, so the next write replaces the broken newer one
                // instead of the oldest whole file.
                if (loadTryIndex != newest) SetLastSaveIndex(loadTryIndex);
                return true;
            }
            invalidPathIndices.Add(loadTryIndex);
        }
        if (cloudAvailable) return false;
        CreateInitialSave();
        return true;
    }

    // A broken file is expected input (a crash, a full disk, a hand edit): it is skipped with a warning, not an error.
    bool TryLoadFile(int index)
    {
        var name = saveNames[index];
        if (!Files.Exists(name)) return false;
        bool valid = false;
        data.FileName = name;
        data.OnLoaded = () => valid = IsWholeSave(data, name);
        try
        {
            return data.Load() && valid;
        }
        catch (Exception e)
        {
            Log.Warning($"Exception catch: {e.Message}");
            return false;
        }
        finally { data.OnLoaded = null; }
    }

    bool IsWholeSave(DataStore database, string name)
    {
        var missing = MissingIdentityValue(database);
        if (missing == null) return true;
        Log.Warning($"DATA SAVER : {name} holds no readable {missing}; trying an older save");
        return false;
    }

    static string? MissingIdentityValue(DataStore database)
    {
        const string t = SaveKeys.PlayerTable, e = SaveKeys.PlayerEntry;
        if (!database.TryGet<float>(t, e, SaveKeys.Dollars, out _)) return SaveKeys.Dollars;
        foreach (var key in SaveKeys.Identity)
            if (key != SaveKeys.Dollars && !database.TryGet<int>(t, e, key, out _)) return key;
        return null;
    }

    void CreateInitialSave()
    {
        Log.Warning("DATA SAVER CreateInitialSave");
        SetLastSaveIndex(0);
        data.FileName = saveNames[0];
        var text = newGameSave();
        if (text == null)
        {
            Log.Error("DATA SAVER : the game ships no new-game database");
            return;
        }
        // The new game lives in memory until its first write (to the next file, "save_1"). Copying it over file 0
        // first would write before anything was loaded, and would wipe a file 0 that failed only for a moment.
        try { data.FromJson(text); }
        catch (DataFormatException e)
        {
            Log.Error($"DATA SAVER : the new-game database is broken: {e.Message}");
            return;
        }
        DataReady();
    }

    bool LocalIsLater(DataStore cloudCopy)
    {
        DateTime local = SaveTimeOf(data), remote = SaveTimeOf(cloudCopy);
        Log.Warning($"LOCAL: {local:o} | CLOUD: {remote:o}");
        // One write stamps both copies alike, so equal times are the same save: the local file stands (it may have
        // been restored by hand). Copies without a time still give way to the cloud, as they always have.
        return local > remote || (local == remote && local != DateTime.MinValue);
    }

    static DateTime SaveTimeOf(DataStore database)
    {
        if (!database.TryGet<SaveInfoDatabox>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.SaveInfo, out var info))
            return DateTime.MinValue;
        var time = info.SaveTime;
        return time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
    }

    void DataReady()
    {
        Log.Warning("DATA SAVER OnDatabaseLoaded DataReady");
        lastWriteIndex = GetLastSaveIndex();
        dataLoaded = true;
        OnDataLoaded?.Invoke();
    }
}
