using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// A box (of <see cref="Size"/> round <see cref="Centre"/>, in the node's space) that walkers go round while the component
/// is on. Switching it on or off, or moving it while on, carves the surfaces at once: only its own cells change and the
/// regions are labelled afresh, which costs far less than a rebuild. A rebuild counts in every obstacle that is on.
/// </summary>
public sealed class NavigationObstacle : Component, ILateUpdatable
{
    Vector3 size = Vector3.One;
    Vector3 centre;
    int carvedVersion = -1;
    NavigationSystem? system;

    public Vector3 Size { get => size; set { size = value; Changed(); } }
    public Vector3 Centre { get => centre; set { centre = value; Changed(); } }

    protected override void OnEnable()
    {
        system = NavigationSystem.Of(World);
        system.ObstacleOn(this);
    }

    protected override void OnDisable()
    {
        system?.ObstacleOff(this);
        system = null;
    }

    public void LateUpdate()
    {
        if (Transform.Version != carvedVersion) Changed();
    }

    void Changed()
    {
        if (system != null) system.Recarve(this);
    }

    /// <summary>Its outline on the floor as it stands now; later moves are noticed against this.</summary>
    internal Footprint TakeFootprint()
    {
        var m = Transform.WorldMatrix;
        carvedVersion = Transform.Version;
        return Footprint.OfBox(m, centre, size, out _, out _);
    }
}
