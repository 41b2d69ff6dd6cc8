using System.Numerics;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// A walk as straight legs between corners, from the start to the goal. Kept by its owner and filled again by each query,
/// so that asking for a path allocates nothing once the buffer has grown to the longest walk.
/// </summary>
public sealed class NavigationPath
{
    Vector3[] corners = new Vector3[16];
    int count;

    public PathStatus Status { get; internal set; }
    public bool IsComplete => Status == PathStatus.Complete;

    /// <summary>The goal lay off the walkable floor (in a solid or an obstacle): the walk ends at the nearest walkable point instead.</summary>
    public bool GoalSnapped { get; internal set; }

    public int CornerCount => count;
    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, count);
    public Vector3 this[int index] => index < count ? corners[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Where the walk ends: the goal asked for, or its snapped point.</summary>
    public Vector3 End => count > 0 ? corners[count - 1] : default;

    /// <summary>The length of the walk along its legs.</summary>
    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        count = 0;
        Status = PathStatus.Invalid;
        GoalSnapped = false;
    }

    public void CopyFrom(NavigationPath other)
    {
        if (corners.Length < other.count) corners = new Vector3[other.corners.Length];
        Array.Copy(other.corners, corners, other.count);
        count = other.count;
        Status = other.Status;
        GoalSnapped = other.GoalSnapped;
    }

    internal void Add(Vector3 corner)
    {
        // The same point twice makes a leg of no length; a walk to where it stands is its one point, asked for exactly.
        if (count > 0 && corners[count - 1] == corner) return;
        if (count == corners.Length) Array.Resize(ref corners, count * 2);
        corners[count++] = corner;
    }
}
