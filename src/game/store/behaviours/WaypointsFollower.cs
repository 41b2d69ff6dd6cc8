/*
 * Moves the follower, or this object when none is set, along a path tween that Pause and Resume
 * then act on; both do nothing until CreateWaypointsFollow has built one.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Carries an object along the positions of a row of waypoints; the scene pauses and resumes it from its events.</summary>
public sealed class WaypointsFollower : Component
{
    public Transform? follower;
    public List<Transform> waypoints = new();
    public float duration = 5f;
    public PathType pathType = PathType.Linear;
    public PathOrientation pathMode = PathOrientation.None;
    public int resolution = 10;
    Tween? tweener;

    public void CreateWaypointsFollow()
    {
        var mover = follower ?? Transform;
        if (waypoints.Count == 0) return;
        // The earlier path is killed first, or two tweens would move the same object.
        tweener?.Kill();
        var points = new System.Numerics.Vector3[waypoints.Count];
        // World positions are read once here, so waypoints moved later do not bend the path.
        for (int i = 0; i < points.Length; i++) points[i] = waypoints[i].Position;
        mover.Position = points[0];
        tweener = mover.DoPath(points, duration, pathType, pathMode, resolution).OnWaypoint(_ => World.Log.Info("OnWaypointChange"));
    }

    public void Pause() => tweener?.Pause();

    public void Resume() => tweener?.Play();
}
