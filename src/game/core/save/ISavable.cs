namespace Quillvane.PelloranGame.Core.Save;

/// <summary>Something that writes its state into the save database; with <c>force</c> the database is written at once.</summary>
public interface ISavable
{
    void SaveData(bool force);
}
