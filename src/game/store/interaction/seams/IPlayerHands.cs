namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>What the hands need of the player's body: room to carry, a moment apart from what it throws, the hand tools.</summary>
public interface IPlayerHands
{
    /// <summary>Widens the body while it carries something, narrows it again when it lets go.</summary>
    void PrepareForGrabbed(bool holding);
    /// <summary>Keeps the body from colliding with what it has just thrown, for a second.</summary>
    void HandleThrow();
    void HideCurrentTool();
    void ShowSpray();
    void ShowWrench();
}
