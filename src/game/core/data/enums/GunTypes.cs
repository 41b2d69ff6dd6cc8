namespace Quillvane.PelloranGame.Core.Data;

/// <summary>The kinds of gun; every gun and every gun mount on the player's view names one.</summary>
public enum GunTypes
{
    Pistol,
    MachineGun,
    Shotgun,
    Rifle,
    Bow,
    OtherBow,
    Crossbow,
    Shotgun2,
    Rifle2,
    Sniper,
}
