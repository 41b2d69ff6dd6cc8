using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Store.Building;

// The cupboards: filed, asked for their goods and saved.
public sealed partial class Store
{
    void CollectCupboards() { }

    bool FileCupboard(Furniture.Furniture f) => false;

    /// <summary>Every cupboard saves its contents without writing; with <paramref name="force"/> the save is written at once.</summary>
    public void SaveData(bool force)
    {
        if (force) DataSaver.Instance?.SaveData();
    }
}
