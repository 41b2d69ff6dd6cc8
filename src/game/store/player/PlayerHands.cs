using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.Store.Player.Tools;

namespace Quillvane.PelloranGame.Store.Player;

/// <summary>The body as the interaction system's hands see it: room to carry, clearance for a throw, the hand tools.</summary>
public sealed class PlayerHands(PlayerObject body) : IPlayerHands
{
    public void PrepareForGrabbed(bool holding) => body.PrepareForGrabbed(holding);
    public void HandleThrow() => body.HandleThrow();
    public void HideCurrentTool() => body.HideCurrentTool();
    public void ShowSpray() => body.ShowTool<SprayTool>();
    public void ShowWrench() => body.ShowTool<WrenchTool>();
}
