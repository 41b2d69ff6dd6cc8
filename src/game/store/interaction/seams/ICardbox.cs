namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>Marks a box of any kind (goods, furniture, a vehicle) among the objects the player can carry.</summary>
public interface ICardbox;
