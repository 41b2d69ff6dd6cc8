using System.Numerics;

namespace Quillvane.PelloranGame.Store.Player.Seams;

/// <summary>What the body reads of the input front every frame it is free to move.</summary>
public interface IPlayerInput
{
    /// <summary>Walking: x to the right, y forward, each -1..1.</summary>
    Vector2 GetPlayerMovementInput();

    /// <summary>Looking: x turns right, y looks up; a pending drag is consumed by the read.</summary>
    Vector2 GetPlayerRotationInput();

    /// <summary>Degrees a second of look at full input.</summary>
    float RotationInputSensitivity { get; }
}
