using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Core.Save;

public sealed partial class DataSaver
{
    // The file the last write went to, landed or not: the next write takes the one after it. Only the writer's
    // thread moves it once the load is over, as each write finds which file takes it.
    int lastWriteIndex;
    // Files whose last write failed: each is logged when it starts failing, not again while it goes on.
    readonly HashSet<string> failingFiles = new();

    /// <summary>
    /// Writes the whole database now, to the file after the last one written, and mirrors it to the cloud. The frame
    /// only takes a copy of the database; the text is made and written on the writer's thread, in turn with the others.
    /// A file that cannot be written (a directory in its place, a full disk) is passed for the next one of the rotation.
    /// </summary>
    public void SaveData()
    {
        if (!dataLoaded) return;
        // Every write passes here, several times a day: a routine line, not a warning to look into.
        Log.Info("DATA SAVER : SAVE DATA");
        needSave = false;
        StampSaveTime();
        var snapshot = data.Snapshot();
        string json = "";
        int landed = -1;
        var failures = new List<(string File, string Why)>();
        writes.Enqueue(() =>
        {
            for (int tries = 0; tries < saveNames.Length && landed < 0; tries++)
            {
                int index = lastWriteIndex = NextIndex(lastWriteIndex);
                try
                {
                    json = snapshot.WriteTo(Files, saveNames[index]);
                    landed = index;
                }
                catch (Exception e) { failures.Add((saveNames[index], e.Message)); }
            }
        }, _ => Written(landed, json, failures));
    }

    // Back on the frame loop once the file is down (or no file could take it).
    void Written(int index, string json, List<(string File, string Why)> failures)
    {
        var news = failures.Where(f => failingFiles.Add(f.File)).Select(f => $"{f.File} ({f.Why})").ToList();
        if (news.Count > 0)
            Log.Error($"DATA SAVER : could not write {string.Join(", ", news)}; the files already there stay as they were and saving goes on");
        if (index < 0) return;
        failingFiles.Remove(saveNames[index]);
        // The index moves only once the file is whole on disk: a write that fails or a crash in between leaves
        // it on the newest whole file, where moving it first would leave it on a file four writes old.
        SetLastSaveIndex(index);

        if (CloudMirrorOn && cloud!.IsAvailable)
        {
            cloud.SetString(SaveKeys.CloudSaveKey, json);
            cloud.Synchronize();
        }
    }

    /// <summary>The file written after file <paramref name="index"/>: the rotation goes round the list of names.</summary>
    public static int NextIndex(int index) => IsSaveIndex(index) ? (index + 1) % saveNames.Length : 0;

    /// <summary>The file written before file <paramref name="index"/>, the next older one.</summary>
    public static int PreviousIndex(int index) => (index + saveNames.Length - 1) % saveNames.Length;

    public static bool IsSaveIndex(int index) => index >= 0 && index < saveNames.Length;

    // Every write carries its time, so the load can keep the later of the local and the cloud copy.
    void StampSaveTime()
    {
        if (!data.TryGet<SaveInfoDatabox>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.SaveInfo, out var info))
            data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.SaveInfo, info = new SaveInfoDatabox());
        info.SaveTime = UtcNow;
    }

    /// <summary>A list writer's ending: written at once with <paramref name="force"/>, else left to the timed write.</summary>
    void SaveOrDefer(bool force)
    {
        if (force) SaveData();
        else needSave = true;
    }

    /// <summary>Writes handed to the writer and not yet done.</summary>
    public bool WritesPending => writes.Pending > 0;

    /// <summary>Blocks until every write handed to the writer is on disk and its outcome handled; for leaving the game.</summary>
    public void WaitForWrites() => writes.WaitForAll();
}
