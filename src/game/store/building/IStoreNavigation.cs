namespace Quillvane.PelloranGame.Store.Building;

/// <summary>The walkable surface of the store floor, rebuilt whole and at once when the building or its furniture changes.</summary>
public interface IStoreNavigation
{
    void Rebuild();
}
