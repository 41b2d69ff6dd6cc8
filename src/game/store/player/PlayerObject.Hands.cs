using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.PelloranGame.Store.Player.Tools;

namespace Quillvane.PelloranGame.Store.Player;

public sealed partial class PlayerObject
{
    const float HoldingRadius = 0.4f;
    const float FreeRadius = 0.25f;

    /// <summary>The body's own collider, found when the scene starts.</summary>
    Collider? collid;
    int throwClearance;

    /// <summary>The hand tools the body can show, each on its own node under the camera.</summary>
    public List<PlayerTool> tools = new();
    PlayerTool? currentTool;
    public PlayerTool? CurrentTool => currentTool;

    /// <summary>Widens the body while it carries something, so that what it carries stays out of the walls.</summary>
    public void PrepareForGrabbed(bool holding)
    {
        var c = Controller.Centre;
        Controller.Centre = new Vector3(c.X, c.Y, 0);
        Controller.Radius = holding ? HoldingRadius : FreeRadius;
    }

    /// <summary>
    /// For a second after a throw the body lets things pass, so that what it throws does not hit it. The body stays
    /// able to walk meanwhile: switched off, its controller would stop it where it stands.
    /// </summary>
    public void HandleThrow()
    {
        if (collid == null) return;
        var body = collid;
        body.IsTrigger = true;
        int throwNumber = ++throwClearance;
        World.Tweens.Delay(1f, () => { if (throwNumber == throwClearance) body.IsTrigger = false; }, this);
    }

    /// <summary>Makes the first tool of kind <typeparamref name="T"/> the current one and shows it.</summary>
    public void ShowTool<T>() where T : PlayerTool
    {
        foreach (var tool in tools)
        {
            if (tool is not T) continue;
            currentTool = tool;
            tool.SetActive(true);
            return;
        }
    }

    public void HideCurrentTool()
    {
        if (currentTool == null) return;
        currentTool.StopUseAnimation();
        currentTool.SetActive(false);
        currentTool = null;
    }

    public void StartToolUse() => currentTool?.StartUseAnimation();
    public void StopToolUse() => currentTool?.StopUseAnimation();
}
