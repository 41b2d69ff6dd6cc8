/*
 * Gives the behaviour tests short ways to run a world for a stretch of time, stand components on a
 * node at a given place, and compare vectors within a tolerance.
 */
using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Tests.Behaviours;

static class BehaviourScene
{
    public static void Seconds(this TestWorld t, float seconds)
    {
        // Rounding before the cast keeps a product such as 17.999 from losing a tick.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) t.Tick();
    }

    public static Node At(this TestWorld t, Vector3 position, params Component[] components)
    {
        var node = new Node("Prop");
        foreach (var c in components) node.Add(c);
        // Placed before spawning, so components start at the right spot.
        node.Transform.Position = position;
        return t.Spawn(node);
    }
}

/// <summary>Vectors equal to within a distance.</summary>
sealed class Near(float tolerance = 1e-3f) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash, and nearby ones could not if it came from
    /// their coordinates.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
