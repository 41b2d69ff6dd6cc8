namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>A furniture piece carried to a new place; <see cref="SetOnPlace"/> sets it down where it is.</summary>
public interface IFurniturePiece
{
    void SetOnPlace();
}
