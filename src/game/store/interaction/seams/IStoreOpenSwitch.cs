namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>Keeps whether the store is open to customers.</summary>
public interface IStoreOpenSwitch
{
    void SetSupermarketOpen(bool open);
}
