/*
 * Passes each read straight to the game's input system and stores nothing, so a drag consumed by
 * one rotation read is gone for the next.
 */
using System.Numerics;
using Quillvane.PelloranGame.Input;
using Quillvane.PelloranGame.Store.Player.Seams;

namespace Quillvane.PelloranGame.Store.Player;

/// <summary>The game's input front as the body reads it.</summary>
public sealed class PlayerInputFront(PlayerInputSystem input) : IPlayerInput
{
    public Vector2 GetPlayerMovementInput() => input.GetPlayerMovementInput();
    public Vector2 GetPlayerRotationInput() => input.GetPlayerRotationInput();
    public float RotationInputSensitivity => input.RotationInputSensitivity;
}
