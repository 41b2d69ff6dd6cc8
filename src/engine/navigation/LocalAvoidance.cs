using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// Steering round the walkers near an agent, on the floor plane. It weighs ways of walking on (fans of directions round
/// the one the path wants, at full and lower speeds, and standing still): each costs its departure from the wanted
/// velocity and, for the soonest contact it would lead to within <see cref="Horizon"/>, the nearer that contact the
/// more. A walker that steers too takes half the turning (so two never both turn fully and meet again); a standing one
/// or a moving obstacle none. Turns to the right cost a little less, so that two walkers meeting head-on both give
/// way to their right instead of mirroring each other. A way that leads off the walkable floor is not taken.
/// The hot parts are compiled optimised from their first call, as the path search is: in their first form they cost
/// four times as much, and a crowd's first minutes are when it matters.
/// </summary>
static class LocalAvoidance
{
    /// <summary>Seconds ahead that contacts are looked for.</summary>
    public const float Horizon = 1.5f;
    /// <summary>Kept between two discs beyond their radii, so that the hard limit on each step is seldom met.</summary>
    const float Margin = 0.04f;
    /// <summary>Metres: what a contact one second off costs, against a way this many metres a second off the wanted one.</summary>
    const float Urgency = 0.8f;
    const float RightBias = 0.15f;
    /// <summary>Seconds of walking ahead that a way is checked to stay on walkable floor.</summary>
    const float FloorLook = 0.25f;

    /// <summary>
    /// By quality, the turns each side of the wanted way that are weighed, as (cosine, sine), evenly between straight
    /// on and straight back.
    /// </summary>
    static readonly Vector2[][] Fans = [[], Fan(4), Fan(5), Fan(7), Fan(10)];

    static Vector2[] Fan(int turns)
    {
        var fan = new Vector2[turns];
        for (int k = 1; k <= turns; k++) fan[k - 1] = new Vector2(MathF.Cos(MathF.PI * k / (turns + 1)), MathF.Sin(MathF.PI * k / (turns + 1)));
        return fan;
    }

    /// <summary>The velocity to walk at, and whether it is the wanted one unchanged.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="caution">1 for a walker that makes headway; less for one held up, which then presses on into
    /// near contact (its steps still never enter another disc), so that a crowd standing in each other's way moves.</param>
    public static bool Choose(NavigationSurface? surface, Vector2 at, float radius, Vector2 current, Vector2 wanted, float side,
        AvoidanceQuality quality, ReadOnlySpan<Disc> near, float floorY, float caution, out Vector2 chosen)
    {
        float speed = wanted.Length();
        chosen = wanted;
        if (speed < 1e-4f || near.Length == 0) return true;
        var forward = wanted / speed;
        var right = new Vector2(forward.Y, -forward.X) * side;
        int rings = quality == AvoidanceQuality.High ? 3 : 2;
        var fan = Fans[(int)quality];

        var context = new Weighing(surface, at, radius, current, wanted, speed, speed * caution, right, floorY);
        float best = context.Cost(wanted, near, float.PositiveInfinity);
        if (best == 0) return true;
        Span<Vector2> ways = stackalloc Vector2[3 + 3 * (2 * 10 + 1)];
        int n = 0;
        ways[n++] = Vector2.Zero;
        for (int ring = 0; ring < rings; ring++)
        {
            float s = speed * (1 - ring / (float)rings);
            foreach (var turn in fan)
            {
                ways[n++] = (forward * turn.X + right * turn.Y) * s;
                ways[n++] = (forward * turn.X - right * turn.Y) * s;
            }
            if (ring > 0) ways[n++] = forward * s;
        }
        // Straight back, at half speed, for a way out of a dead end between walkers.
        ways[n++] = -forward * speed * 0.5f;
        bool unchanged = true;
        foreach (var v in ways[..n])
        {
            float cost = context.Cost(v, near, best);
            if (cost >= best) continue;
            best = cost;
            chosen = v;
            unchanged = false;
        }
        return unchanged;
    }

    readonly record struct Weighing(NavigationSurface? Surface, Vector2 At, float Radius, Vector2 Current, Vector2 Wanted,
        float Speed, float Care, Vector2 Right, float FloorY)
    {
        /// <summary>
        /// What walking at <paramref name="v"/> costs. Every part adds, so once the sum reaches
        /// <paramref name="beaten"/> the way cannot win and the dearer parts (the floor, the walkers) are not weighed.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Cost(Vector2 v, ReadOnlySpan<Disc> near, float beaten)
        {
            float cost = Vector2.Distance(v, Wanted);
            float leftward = -Vector2.Dot(v, Right);
            if (leftward > 0) cost += RightBias * leftward;
            if (cost >= beaten) return cost;
            if (Surface != null && v != Vector2.Zero && v != Wanted)
            {
                var ahead = At + v * FloorLook;
                if (!Surface.IsWalkable(new Vector3(ahead.X, FloorY, ahead.Y))) cost += 1000;
                if (cost >= beaten) return cost;
            }
            float soonest = Horizon;
            foreach (var other in near)
            {
                var relative = other.Reciprocal ? 2 * v - Current - other.Velocity : v - other.Velocity;
                var offset = other.Position - At;
                // Within the margin already, only true contact counts, so that walkers who brush past may slide on;
                // a held-up walker leaves those it touches to the limit on its step, which slides it round them.
                float reach = Radius + other.Radius;
                if (offset.LengthSquared() > (reach + Margin) * (reach + Margin)) reach += Margin;
                else if (Care < Speed) continue;
                float t = TimeToContact(offset, relative, reach);
                if (t >= soonest) continue;
                soonest = t;
                if (cost + Pressing(soonest) >= beaten) return cost + Pressing(soonest);
            }
            return soonest < Horizon ? cost + Pressing(soonest) : cost;
        }

        // What a contact this many seconds off adds to a way's cost.
        float Pressing(float soonest) => Urgency * Care * (1 / MathF.Max(soonest, 0.01f) - 1 / Horizon);
    }

    /// <summary>
    /// Seconds until a disc at the origin moving at <paramref name="velocity"/> first touches one at
    /// <paramref name="offset"/> (their radii summed to <paramref name="reach"/>); infinite when it never does. Discs
    /// already touching meet at once unless they are drawing apart.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float TimeToContact(Vector2 offset, Vector2 velocity, float reach)
    {
        float closing = Vector2.Dot(offset, velocity);
        float gap = offset.LengthSquared() - reach * reach;
        if (gap <= 0) return closing > 0 ? 0 : float.PositiveInfinity;
        if (closing <= 0) return float.PositiveInfinity;
        float vv = velocity.LengthSquared();
        float disc = closing * closing - vv * gap;
        if (disc < 0) return float.PositiveInfinity;
        return (closing - MathF.Sqrt(disc)) / vv;
    }

    /// <summary>
    /// The step from <paramref name="from"/> toward <paramref name="to"/> cut back so that it ends in no other disc it
    /// did not already overlap, and comes no nearer to one it did: slid round a disc it would enter, or not taken.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector2 Limit(Vector2 from, Vector2 to, float radius, ReadOnlySpan<Disc> near)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            bool moved = false;
            foreach (var other in near)
            {
                float reach = radius + other.Radius;
                var offset = to - other.Position;
                float d = offset.Length();
                if (d >= reach || d >= Vector2.Distance(from, other.Position)) continue;
                if (d < 1e-5f) return from;
                to = other.Position + offset * (reach / d);
                moved = true;
            }
            if (!moved) return to;
        }
        foreach (var other in near)
        {
            float reach = radius + other.Radius;
            float d = Vector2.Distance(to, other.Position);
            if (d < reach - 1e-4f && d < Vector2.Distance(from, other.Position)) return from;
        }
        return to;
    }
}
