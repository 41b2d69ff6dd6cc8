/*
 * Turns the object each frame towards the player's camera, and leaves its rotation as it is while
 * the manager, body or camera is missing.
 */
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Keeps facing the player's camera.</summary>
public sealed class LookAtPlayerPosition : Component, IUpdatable
{
    public void Update()
    {
        if (PlayerManager.Instance is { } players && players.IsAlive && players._playerObject is { IsAlive: true } body &&
            body._cameraTransform is { } camera)
            Transform.Face(camera);
    }
}
