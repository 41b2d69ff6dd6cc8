namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>A box holding a furniture piece: carried in the scene's own layer, as the piece it turns into is.</summary>
public interface IFurnitureBox : ICardbox;
