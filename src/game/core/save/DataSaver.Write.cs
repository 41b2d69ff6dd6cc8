using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Core.Save;

public sealed partial class DataSaver
{
    /// <summary>Writes the whole database now, to the file after the last one written, and mirrors it to the cloud.</summary>
    public void SaveData()
    {
        if (!dataLoaded) return;
        Log.Warning("DATA SAVER : SAVE DATA");

        int index = NextIndex(GetLastSaveIndex());
        data.FileName = saveNames[index];
        needSave = false;
        StampSaveTime();
        string json;
        try
        {
            json = data.Save();
            // The index moves only once the file is whole on disk: a write that fails or a crash in between leaves
            // it on the newest whole file, where moving it first would leave it on a file four writes old.
            SetLastSaveIndex(index);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DATA SAVER : could not write {saveNames[index]}: {e.Message}");
            return;
        }

        if (CloudMirrorOn && cloud!.IsAvailable)
        {
            cloud.SetString(SaveKeys.CloudSaveKey, json);
            cloud.Synchronize();
        }
    }

    static int NextIndex(int last) => last is >= 0 and < 3 ? last + 1 : 0;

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
}
