using System.Numerics;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The frame's lamps (nearest the eye first) and, for each thing drawn, the few whose reach touches its box: most
/// vertices lie beyond most lamps, and the vertex stage pays for every lamp it is handed.
/// </summary>
sealed class LampReach
{
    /// <summary>Lamps considered in a frame; each draw is handed at most <see cref="MeshShader.MaxLights"/> of them.</summary>
    public const int FrameLamps = 16;

    readonly Vector4[] spheres = new Vector4[FrameLamps];
    readonly Vector3[] colours = new Vector3[FrameLamps];
    int count;

    public int Count => count;

    public void Clear() => count = 0;

    public void Add(Vector3 position, float range, Vector3 colour)
    {
        if (count == FrameLamps) return;
        spheres[count] = new Vector4(position, range);
        colours[count++] = colour;
    }

    /// <summary>Bit i set when lamp i reaches the box; at most the first <paramref name="limit"/> (the nearest) are kept.</summary>
    public int Touching(Vector3 min, Vector3 max, int limit)
    {
        int mask = 0, kept = 0;
        for (int i = 0; i < count && kept < limit; i++)
        {
            var s = spheres[i];
            var centre = new Vector3(s.X, s.Y, s.Z);
            var nearest = Vector3.Clamp(centre, min, max);
            if (Vector3.DistanceSquared(nearest, centre) >= s.W * s.W) continue;
            mask |= 1 << i;
            kept++;
        }
        return mask;
    }

    /// <summary>Writes the lamps of a mask as the shader takes them: position and 1/range², colour. Returns how many.</summary>
    public int Write(int mask, float[] positions, float[] colourValues)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var s = spheres[i];
            positions[n * 4] = s.X; positions[n * 4 + 1] = s.Y; positions[n * 4 + 2] = s.Z;
            positions[n * 4 + 3] = 1f / MathF.Max(s.W * s.W, 1e-4f);
            var c = colours[i];
            colourValues[n * 4] = c.X; colourValues[n * 4 + 1] = c.Y; colourValues[n * 4 + 2] = c.Z; colourValues[n * 4 + 3] = 0;
            n++;
        }
        return n;
    }
}
