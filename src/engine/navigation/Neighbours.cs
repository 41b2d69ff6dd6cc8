using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>One walker or moving obstacle as an agent steering round it sees it, on the floor plane (x, z).</summary>
readonly record struct Disc(Vector2 Position, Vector2 Velocity, float Radius, bool Reciprocal);

/// <summary>
/// The agents and moving obstacles of a world, filed by where they stand in square buckets of a spatial hash, so
/// that an agent looks only at those near it. Filed once a frame, on the first question; positions are read as they
/// are at the question, and the buckets are wide enough that the frame's own steps do not matter.
/// </summary>
sealed class Neighbours
{
    const float BucketSize = 2f;
    const int Buckets = 256; // a power of two
    /// <summary>How far a walker may have moved from where it was filed, and still be found.</summary>
    const float Drift = 0.5f;

    readonly List<NavigationAgent> agents = new();
    readonly List<MovingObstacle> obstacles = new();
    readonly int[] start = new int[Buckets + 1];
    int[] filed = new int[64];
    int[] seen = new int[64];
    int question;
    long filedFrame = -1;
    bool changed = true;

    public int Count => agents.Count + obstacles.Count;

    public void Add(NavigationAgent agent) { if (!agents.Contains(agent)) { agents.Add(agent); changed = true; } }
    public void Remove(NavigationAgent agent) => changed |= agents.Remove(agent);
    public void Add(MovingObstacle obstacle) { if (!obstacles.Contains(obstacle)) { obstacles.Add(obstacle); changed = true; } }
    public void Remove(MovingObstacle obstacle) => changed |= obstacles.Remove(obstacle);

    public bool IsAgent(int id, NavigationAgent agent) => id < agents.Count && agents[id] == agent;

    public Disc this[int id]
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            if (id < agents.Count)
            {
                var a = agents[id];
                var p = a.Transform.Position;
                var v = a.Velocity;
                return new Disc(new Vector2(p.X, p.Z), new Vector2(v.X, v.Z), a.Radius, a.IsWalking);
            }
            var o = obstacles[id - agents.Count];
            var q = o.Transform.Position;
            return new Disc(new Vector2(q.X, q.Z), new Vector2(o.Velocity.X, o.Velocity.Z), o.Radius, false);
        }
    }

    /// <summary>
    /// Fills <paramref name="found"/> with the ids of the walkers (the asking agent left out) whose discs come within
    /// <paramref name="reach"/> of the point, the nearest kept when there are more than it holds; returns how many.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Near(NavigationAgent self, Vector2 point, float reach, Span<int> found, Span<float> distances, long frame)
    {
        if (frame != filedFrame || changed) File(frame);
        if (++question == int.MaxValue)
        {
            Array.Clear(seen);
            question = 1;
        }
        float wide = reach + Drift;
        int x0 = Floor(point.X - wide), x1 = Floor(point.X + wide);
        int z0 = Floor(point.Y - wide), z1 = Floor(point.Y + wide);
        int count = 0;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int b = Bucket(x, z);
                for (int k = start[b]; k < start[b + 1]; k++)
                {
                    int id = filed[k];
                    // Two cells may share a bucket: each walker is weighed once.
                    if (seen[id] == question) continue;
                    seen[id] = question;
                    if (IsAgent(id, self)) continue;
                    var disc = this[id];
                    float d = Vector2.Distance(disc.Position, point) - disc.Radius;
                    if (d > reach) continue;
                    count = Keep(found, distances, count, id, d);
                }
            }
        return count;
    }

    // Insertion into the nearest so far, in order of distance.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Keep(Span<int> found, Span<float> distances, int count, int id, float d)
    {
        if (count == found.Length && d >= distances[count - 1]) return count;
        int i = count < found.Length ? count++ : count - 1;
        while (i > 0 && distances[i - 1] > d)
        {
            found[i] = found[i - 1];
            distances[i] = distances[i - 1];
            i--;
        }
        found[i] = id;
        distances[i] = d;
        return count;
    }

    // A counting sort of every walker into its bucket.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void File(long frame)
    {
        filedFrame = frame;
        changed = false;
        int n = Count;
        if (filed.Length < n)
        {
            filed = new int[Math.Max(n, filed.Length * 2)];
            seen = new int[filed.Length];
            question = 0;
        }
        Array.Clear(start);
        for (int id = 0; id < n; id++) start[BucketOf(id) + 1]++;
        for (int b = 0; b < Buckets; b++) start[b + 1] += start[b];
        for (int id = 0; id < n; id++)
        {
            int b = BucketOf(id);
            // start[b] runs ahead as the bucket fills; it is set back below.
            filed[start[b]++] = id;
        }
        for (int b = Buckets; b > 0; b--) start[b] = start[b - 1];
        start[0] = 0;
    }

    int BucketOf(int id)
    {
        var p = this[id].Position;
        return Bucket(Floor(p.X), Floor(p.Y));
    }

    static int Floor(float v) => (int)MathF.Floor(v / BucketSize);

    static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & (Buckets - 1);
}
