namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>A cupboard of shelves: moved like any furniture piece, but too large to draw over the scene while carried.</summary>
public interface ICupboard : IFurniturePiece;
