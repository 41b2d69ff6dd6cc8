using System.Text.Json;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Core.Save;

public sealed partial class DataSaver
{
    int loadTryIndex;
    // The file whose whole database the live one holds; none after a try that failed left something else there.
    int? currentFile;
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
        try
        {
            copy.FromJson(_cloudSaveData);
            if (SaveShape.FirstFault(copy) is not { } fault) return copy;
            Log.Warning($"DATA SAVER : the cloud copy is ignored: it is not a whole save ({fault})");
        }
        catch (Exception e)
        {
            Log.Warning($"DATA SAVER : the cloud copy is ignored: {e.Message}");
        }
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

        int named = Prefs.GetInt(SaveKeys.LastSaveIndexKey, -1);
        bool indexNamesAFile = IsSaveIndex(named);
        invalidPathIndices.Clear();
        if (indexNamesAFile && TryLoadFile(named))
        {
            // The index stays even when a later file is loaded: the rotation goes on after the file it names, and
            // every file it passes is older than the one loaded, the newest; the file named is replaced last.
            LoadLaterWholeFileThan(named);
            return true;
        }

        if (indexNamesAFile) invalidPathIndices.Add(named);
        if (!Prefs.WasUnreadable)
            Log.Warning(indexNamesAFile
                ? $"DATA SAVER : {Preferences.FileName} names {saveNames[named]}, which is not a whole save; loading the newest whole one"
                : $"DATA SAVER : {Preferences.FileName} names no save file; loading the newest whole one");
        if (NewestWholeFile(indexNamesAFile ? named : 0) is int index)
        {
            // The index follows the newest file, so the next write replaces a broken or older file, never a newer whole one.
            if (index != named) SetLastSaveIndex(index);
            return true;
        }
        if (cloudAvailable) return false;
        CreateInitialSave();
        return true;
    }

    // Every file but the one named, newest first by the order of writing; the whole one with the latest save time is
    // loaded (the first of them on a tie, as the rotation would have it).
    int? NewestWholeFile(int from)
    {
        int? best = null;
        var bestTime = DateTime.MinValue;
        for (int k = 0, i = from; k < saveNames.Length; k++, i = PreviousIndex(i))
        {
            if (invalidPathIndices.Contains(i) || !TryLoadFile(i)) { invalidPathIndices.Add(i); continue; }
            var time = SaveTimeOf(data);
            if (best == null || time > bestTime) (best, bestTime) = (i, time);
        }
        if (best is int found && currentFile != found) TryLoadFile(found);
        return best;
    }

    // The index lags its file when the index's own write failed or the game stopped in between: a whole file saved
    // later than the one named is then the newest progress. A save time still to come (a clock set back) proves nothing.
    void LoadLaterWholeFileThan(int named)
    {
        var namedTime = SaveTimeOf(data);
        var now = UtcNow;
        var later = Enumerable.Range(0, saveNames.Length)
            .Where(i => i != named)
            .Select(i => (Index: i, Time: PeekSaveTime(saveNames[i])))
            .Where(f => f.Time > namedTime && f.Time <= now)
            .OrderByDescending(f => f.Time)
            .ToList();
        foreach (var (index, _) in later)
            if (TryLoadFile(index))
            {
                Log.Warning($"DATA SAVER : {saveNames[index]} was saved after {saveNames[named]}, which {Preferences.FileName} names; loading it");
                return;
            }
        if (later.Count > 0) TryLoadFile(named);
    }

    // The save time of a file without judging it whole; the minimum date when it has none or cannot be read. Only the
    // start of the file is read, more only when the time lies further in, and only the path to the time is walked:
    // the game writes the player's values first.
    DateTime PeekSaveTime(string name)
    {
        foreach (int count in PeekBytes)
        {
            try
            {
                if (Files.ReadStart(name, count) is not { } start) return DateTime.MinValue;
                if (SaveTimeIn(start, whole: start.Length < count) is { } time) return time;
                if (start.Length < count) break;
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException) { break; }
        }
        return DateTime.MinValue;
    }

    static readonly int[] PeekBytes = [8 * 1024, 64 * 1024];

    // The save time in the start of a database's text; none when the text ends before it (or has none).
    static DateTime? SaveTimeIn(byte[] start, bool whole)
    {
        string[] path = [SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.SaveInfo, nameof(SaveInfoDatabox.SaveTime)];
        var reader = new Utf8JsonReader(start, isFinalBlock: whole, state: default);
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.PropertyName) continue;
            int depth = reader.CurrentDepth;
            bool onPath = depth <= path.Length && reader.ValueTextEquals(path[depth - 1]);
            if (!reader.Read()) return null;
            if (!onPath) { if (!reader.TrySkip()) return null; continue; }
            if (depth == path.Length)
                return reader.TokenType == JsonTokenType.String && reader.TryGetDateTime(out var time) ? Utc(time) : DateTime.MinValue;
            if (reader.TokenType != JsonTokenType.StartObject) return DateTime.MinValue;
        }
        return whole ? DateTime.MinValue : null;
    }

    // A broken file is expected input (a crash, a full disk, a hand edit): it is skipped with a warning, not an error.
    bool TryLoadFile(int index)
    {
        var name = saveNames[index];
        loadTryIndex = index;
        currentFile = null;
        if (!Files.Exists(name)) return false;
        bool valid = false;
        data.FileName = name;
        data.OnLoaded = () => valid = IsWholeSave(data, name);
        try
        {
            if (!data.Load() || !valid) return false;
            currentFile = index;
            return true;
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
        var fault = SaveShape.FirstFault(database);
        if (fault == null) return true;
        Log.Warning($"DATA SAVER : {name} is not a whole save ({fault}); trying an older save");
        return false;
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
        return Utc(info.SaveTime);
    }

    static DateTime Utc(DateTime time) =>
        time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);

    void DataReady()
    {
        Log.Warning("DATA SAVER OnDatabaseLoaded DataReady");
        lastWriteIndex = GetLastSaveIndex();
        dataLoaded = true;
        onDataLoaded.In(World)?.Invoke();
    }
}
