namespace Quillvane.Engine.Navigation;

/// <summary>What a path query found.</summary>
public enum PathStatus
{
    /// <summary>No path: the start or the goal is too far from any walkable floor, or nothing was asked yet.</summary>
    Invalid,
    /// <summary>The goal lies on walkable floor cut off from the start; refused without a search.</summary>
    Unreachable,
    /// <summary>The path leads all the way to the goal, or to the nearest walkable point to it.</summary>
    Complete,
    /// <summary>
    /// The walk ended short of its goal where the agent stood: others stood in its way, or on the goal, for longer than
    /// it waits. The caller may ask again, or for a point near the goal.
    /// </summary>
    Partial,
}
