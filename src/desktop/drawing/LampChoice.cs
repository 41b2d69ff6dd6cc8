using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The lamps honoured in a frame when there are more than the shader takes: those whose reach comes nearest the eye,
/// as they light what the player looks at.
/// </summary>
static class LampChoice
{
    /// <summary>Writes the indices of at most <c>chosen.Length</c> lamps into <paramref name="chosen"/>, nearest first.</summary>
    public static int Pick(List<PointLight> lamps, Vector3 eye, Span<int> chosen, Span<float> gaps)
    {
        int count = 0;
        for (int i = 0; i < lamps.Count; i++)
        {
            float gap = Vector3.Distance(lamps[i].Position, eye) - lamps[i].Range;
            if (count == chosen.Length && gap >= gaps[count - 1]) continue;
            // Insertion into the short sorted list; the farthest falls off the end when it is full.
            int at = count < chosen.Length ? count++ : count - 1;
            while (at > 0 && gaps[at - 1] > gap) { gaps[at] = gaps[at - 1]; chosen[at] = chosen[at - 1]; at--; }
            gaps[at] = gap;
            chosen[at] = i;
        }
        return count;
    }
}
