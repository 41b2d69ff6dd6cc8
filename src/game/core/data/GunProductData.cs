using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Core.Data;

/// <summary>A gun: its kind, its clip and reload, and how aiming and a shot look and sound.</summary>
public class GunProductData : ProductData
{
    public GunTypes gunType { get; init; }
    /// <summary>Shots per clip in the store.</summary>
    public int clipAmmoCount { get; init; }
    /// <summary>Shots per clip on a hunting trip.</summary>
    public int huntingClipAmmoCount { get; init; } = 10;
    /// <summary>Seconds a reload takes.</summary>
    public float reloadAmmoDuration { get; init; }

    public GunTypes GunType => gunType;
    public int ClipAmmoCount => clipAmmoCount;
    public int HuntingClipAmmoCount => huntingClipAmmoCount;
    public float ReloadAmmoDuration => reloadAmmoDuration;

    /// <summary>Vertical field of view while aiming, in degrees.</summary>
    public float AimCameraFov { get; set; } = 70f;
    public float AimDuration { get; set; } = 0.2f;
    public Vector3 AimPivotOffset { get; set; } = Vector3.Zero;
    public float NoAimBurst { get; set; }

    /// <summary>The kick of a shot: the gun turns by this many degrees, then back.</summary>
    public Vector3 ShootAnimRotationChangeValue { get; set; } = new(-30f, 30f, 0f);
    public float ShootAnimRotationChangeDuration { get; set; } = 0.15f;
    public Ease ShootAnimRotationChangeEase { get; set; } = Ease.InOutQuad;
    public float ShootAnimRotationBackDuration { get; set; } = 0.3f;
    public Ease ShootAnimRotationBackEase { get; set; } = Ease.InOutQuad;
    public WeaponShoot ShootAnimSound { get; set; }

    public bool ShootAnimCameraShakeEnabled { get; set; } = true;
    public float ShootAnimCameraShakeStrength { get; set; } = 1f;
    public float ShootAnimCameraShakeDuration { get; set; } = 0.3f;

    /// <summary>What appears where a shot lands.</summary>
    public Func<Node>? HitEffect { get; set; }
    /// <summary>A shot frightens the animals near it.</summary>
    public bool ScaryAnimalsOnShot { get; set; }
    public bool AutoEnableProjectileAfterShootSequenceOnHunting { get; set; }
}
