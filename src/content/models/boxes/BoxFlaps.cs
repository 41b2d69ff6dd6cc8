using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Content.Models.Boxes;

/// <summary>
/// Folds a carton's flaps about their hinges: 0 is closed and taped, 1 is open with every flap folded out and down
/// past upright. The long flaps lie over the end flaps, so on the way open they go first and on the way shut last.
/// </summary>
public sealed class BoxFlaps : Component
{
    public static readonly string[] Names = ["Flap Left", "Flap Right", "Flap Front", "Flap Back"];

    // Each flap's open turn, Euler degrees: every tip swings up and out over its own edge.
    static readonly Vector3[] OpenTurn = [new(0, 0, 115), new(0, 0, -115), new(-125, 0, 0), new(125, 0, 0)];

    public float Openness { get; private set; }

    // Found once: an opening is tweened frame by frame, and a lookup by name allocates.
    Node?[]? flaps;

    public void SetOpen(float openness)
    {
        Openness = Math.Clamp(openness, 0f, 1f);
        flaps ??= Names.Select(n => Node.Find(n)).ToArray();
        for (int i = 0; i < Names.Length; i++)
        {
            if (flaps[i] is not { } flap) continue;
            // The long flaps lead over the first 60 %, the end flaps follow over the last 60 %.
            float t = i < 2 ? (Openness - 0.4f) / 0.6f : Openness / 0.6f;
            flap.Transform.LocalRotation = Euler.ToQuaternion(OpenTurn[i] * Math.Clamp(t, 0f, 1f));
        }
    }
}
