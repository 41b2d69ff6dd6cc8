using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tweening;

/// <summary>Straight lines between the waypoints, or a smooth curve through them.</summary>
public enum PathType { Linear, CatmullRom }

/// <summary>Whether a path tween also turns its object: not at all, to face along the path, or along it held upright.</summary>
public enum PathOrientation { None, AlongPath, AlongPathLevel }

/// <summary>
/// Moves a transform from where it stands through a list of waypoints at an even speed along the way. A curve is
/// sampled in <c>resolution</c> pieces between two waypoints. Reports each waypoint as it is passed, either way.
/// </summary>
public sealed class PathTween : Tween
{
    readonly Transform transform;
    readonly bool local;
    readonly Vector3[] waypoints;
    readonly PathType type;
    readonly int resolution;
    readonly PathOrientation orientation;
    Action<int>? onWaypoint;

    // The path as a line of points with the distance along it to each; built when the tween begins.
    Vector3[] points = [];
    float[] distances = [];
    float[] waypointDistances = [];
    float shownDistance = -1;

    internal PathTween(Transform transform, bool local, Vector3[] waypoints, float duration, PathType type, int resolution, PathOrientation orientation)
    {
        this.transform = transform;
        this.local = local;
        this.waypoints = (Vector3[])waypoints.Clone();
        this.type = type;
        this.resolution = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        this.orientation = orientation;
        Duration = duration;
    }

    /// <summary>Called with the waypoint's index each time the tween passes it.</summary>
    public PathTween OnWaypoint(Action<int> action) { onWaypoint += action; return this; }

    public float Length => distances.Length == 0 ? 0 : distances[^1];

    protected override void OnBegin()
    {
        var control = new Vector3[waypoints.Length + 1];
        control[0] = local ? transform.LocalPosition : transform.Position;
        waypoints.CopyTo(control, 1);
        points = new Vector3[(control.Length - 1) * resolution + 1];
        points[0] = control[0];
        for (int i = 0; i + 1 < control.Length; i++)
        {
            var p0 = control[Math.Max(0, i - 1)];
            var p1 = control[i];
            var p2 = control[i + 1];
            var p3 = control[Math.Min(control.Length - 1, i + 2)];
            for (int k = 1; k <= resolution; k++)
                points[i * resolution + k] = type == PathType.Linear ? p2 : CatmullRom(p0, p1, p2, p3, k / (float)resolution);
        }
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        waypointDistances = new float[waypoints.Length];
        for (int j = 0; j < waypoints.Length; j++) waypointDistances[j] = distances[(j + 1) * resolution];
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    protected override void OnLoop()
    {
        if (LoopType == LoopType.Yoyo) return;
        shownDistance = -1;
        if (LoopType != LoopType.Incremental || points.Length == 0) return;
        var step = points[^1] - points[0];
        for (int i = 0; i < points.Length; i++) points[i] += step;
    }

    protected override void Apply(float p)
    {
        if (points.Length == 0) return;
        float d = Math.Clamp(p, 0f, 1f) * Length;
        int i = Segment(d);
        var a = points[i];
        var b = points[Math.Min(i + 1, points.Length - 1)];
        float span = distances[Math.Min(i + 1, points.Length - 1)] - distances[i];
        var at = span > 0 ? Vector3.Lerp(a, b, (d - distances[i]) / span) : a;
        if (local) transform.LocalPosition = at; else transform.Position = at;
        if (orientation != PathOrientation.None) Orient(b - a);
        ReportWaypoints(d);
    }

    // The last point at or before distance d.
    int Segment(float d)
    {
        int lo = 0, hi = points.Length - 2;
        if (hi < 0) return 0;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (distances[mid] <= d) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    void Orient(Vector3 direction)
    {
        if (PlaysBackwards) direction = -direction;
        if (orientation == PathOrientation.AlongPathLevel) direction.Y = 0;
        if (!Facing.TryLook(direction, out var rotation)) return;
        if (local) transform.LocalRotation = rotation; else transform.Rotation = rotation;
    }

    void ReportWaypoints(float d)
    {
        float last = shownDistance;
        shownDistance = d;
        if (onWaypoint == null) return;
        for (int j = 0; j < waypointDistances.Length; j++)
        {
            float w = waypointDistances[j];
            if ((last < w && w <= d) || (d <= w && w < last)) onWaypoint(j);
        }
    }
}
