/*
 * Turns the player from look input: yaw goes on the body, so walking follows it, and pitch on the
 * camera alone. Look reads the input once a call and scales it by sensitivity and frame time.
 * While a yaw clamp is set, it tests the new yaw with YawAllowed and takes back a turn that lands
 * outside the ranges.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.PelloranGame.Core.Utils;

namespace Quillvane.PelloranGame.Store.Player;

public sealed partial class PlayerObject
{
    const float DegToRad = MathF.PI / 180f;

    bool clampCameraYRotation;
    readonly List<Vector2> ranges = new();

    void Look()
    {
        _playerRotationInput = InputFront?.GetPlayerRotationInput() ?? Vector2.Zero;
        if (_playerRotationInput.LengthSquared() < ZeroInput) return;
        float s = InputFront!.RotationInputSensitivity;
        float dt = World.Time.DeltaTime;

        if (_cameraTransform is { } cam)
        {
            var current = cam.EulerAngles;
            var pitched = cam.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -s * _playerRotationInput.Y * dt * DegToRad);
            float pitch = Utils.GetEuler360Rotation(Euler.FromQuaternion(pitched).X);
            pitch = Math.Clamp(pitch, -_yLookMaxAngle, _yLookMaxAngle);
            cam.Rotation = Euler.ToQuaternion(new Vector3(pitch, current.Y, current.Z));
        }

        var before = Transform.LocalRotation;
        Transform.LocalRotation = before * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _playerRotationInput.X * s * dt * DegToRad);
        // The whole step is undone, not trimmed to the edge: with a range of 0..90, a 2 degree
        // step from 89 leaves the yaw at 89.
        if (clampCameraYRotation && !YawAllowed(Transform.LocalEulerAngles.Y)) Transform.LocalRotation = before;
    }

    bool YawAllowed(float yaw)
    {
        // A span across zero needs two ranges, such as 350..360 and 0..10; an empty list allows no
        // yaw.
        foreach (var r in ranges)
            if (yaw >= r.X && yaw <= r.Y) return true;
        return false;
    }

    /// <summary>Keeps the body's yaw (0..360) inside at least one of the (min, max) ranges, in degrees.</summary>
    public void SetClampedYRotation(IEnumerable<Vector2> yawRanges)
    {
        ranges.Clear();
        ranges.AddRange(yawRanges);
        clampCameraYRotation = true;
    }

    public void ResetClampedYRotation() => clampCameraYRotation = false;
}
