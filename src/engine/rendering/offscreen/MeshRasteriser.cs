using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Rendering.Offscreen;

/// <summary>
/// Draws meshes into a <see cref="Texture"/> on the processor, with no window and no graphics device: the pictures of
/// things that screens show (cards, icons of things held) come from the models themselves. Faces are lit as the scene
/// lights them (sun and sky/ground ambient on flat normals), the picture is drawn at several samples a pixel and
/// averaged, and what nothing covers stays transparent. Pixels come out premultiplied.
/// </summary>
public sealed class MeshRasteriser
{
    const int Samples = 3; // per axis: 9 samples a pixel smooth the edges of small icons

    readonly List<(Mesh Mesh, Matrix4x4 World)> parts = new();
    float[] depth = [];
    Vector4[] colour = [];

    /// <summary>Draws a node and its children as their mesh renderers show them (a far form's near mesh).</summary>
    public void Render(Node root, Texture target, IconView view)
    {
        parts.Clear();
        var rootInverse = Matrix4x4.Invert(root.Transform.WorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
        Collect(root, rootInverse);
        Render(parts, target, view);
    }

    void Collect(Node node, Matrix4x4 rootInverse)
    {
        if (!node.ActiveSelf) return;
        foreach (var c in node.Components)
            if (c is MeshRenderer r)
            {
                var mesh = node.GetComponent<LodGroup>()?.Near ?? r.Mesh;
                parts.Add((mesh, node.Transform.WorldMatrix * rootInverse));
            }
        foreach (var child in node.Children) Collect(child, rootInverse);
    }

    /// <summary>Draws placed meshes, framed together, over the texture's whole area, and marks it for upload.</summary>
    public void Render(IReadOnlyList<(Mesh Mesh, Matrix4x4 World)> meshes, Texture target, IconView view)
    {
        int w = target.Width * Samples, h = target.Height * Samples;
        if (depth.Length != w * h) { depth = new float[w * h]; colour = new Vector4[w * h]; }
        Array.Fill(depth, float.MaxValue);
        Array.Clear(colour);

        var eye = Quaternion.Inverse(Euler.ToQuaternion(new Vector3(view.Pitch, view.Yaw, view.Roll)));
        var frame = Frame(meshes, eye);
        if (frame is { } f)
        {
            float extent = MathF.Max(f.Size.X, f.Size.Y) * (1f + 2f * view.Margin);
            float scale = MathF.Min(w, h) / MathF.Max(extent, 1e-6f);
            var offset = new Vector2(w, h) * 0.5f - f.Centre * scale;
            foreach (var (mesh, world) in meshes) Draw(mesh, world, eye, scale, offset, w, h, view);
        }
        Resolve(target, w);
        target.Touch();
    }

    // The box round everything in eye space (x right, y up), to centre and fit the picture.
    static (Vector2 Centre, Vector2 Size)? Frame(IReadOnlyList<(Mesh Mesh, Matrix4x4 World)> meshes, Quaternion eye)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (mesh, world) in meshes)
            foreach (var v in mesh.Vertices)
            {
                var p = Vector3.Transform(Vector3.Transform(v.Position, world), eye);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        return min.X > max.X ? null : ((min + max) * 0.5f, max - min);
    }

    void Draw(Mesh mesh, Matrix4x4 world, Quaternion eye, float scale, Vector2 offset, int w, int h, IconView view)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var towardsLight = -Vector3.Normalize(view.LightDirection);
        var idx = mesh.Indices;
        var verts = mesh.Vertices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            var a = verts[idx[i]];
            var n = Vector3.Normalize(Vector3.TransformNormal(a.Normal, normalMatrix));
            var ne = Vector3.Transform(n, eye);
            if (ne.Z > 0.001f) continue; // faces away from the eye: a one-sided decal seen from behind
            var light = Vector3.Lerp(view.GroundAmbient, view.SkyAmbient, n.Y * 0.5f + 0.5f) +
                        view.LightColour * MathF.Max(Vector3.Dot(n, towardsLight), 0f);
            Vector3 S(MeshVertex v)
            {
                var p = Vector3.Transform(Vector3.Transform(v.Position, world), eye);
                // Rows run from the top, so y flips.
                return new Vector3(p.X * scale + offset.X, h - (p.Y * scale + offset.Y), p.Z);
            }
            var va = S(a);
            var vb = S(verts[idx[i + 1]]);
            var vc = S(verts[idx[i + 2]]);
            var ca = Lit(a.Colour, light);
            var cb = Lit(verts[idx[i + 1]].Colour, light);
            var cc = Lit(verts[idx[i + 2]].Colour, light);
            Fill(va, vb, vc, ca, cb, cc, w, h);
        }
    }

    static Vector4 Lit(Rgba c, Vector3 light) =>
        new(MathF.Min(c.R / 255f * light.X, 1f), MathF.Min(c.G / 255f * light.Y, 1f), MathF.Min(c.B / 255f * light.Z, 1f), c.A / 255f);

    void Fill(Vector3 a, Vector3 b, Vector3 c, Vector4 ca, Vector4 cb, Vector4 cc, int w, int h)
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        float inv = 1f / area;
        // Each barycentric weight is linear in x and y: step it along the row instead of working it out afresh.
        float stepA = -(c.Y - b.Y) * inv, stepB = -(a.Y - c.Y) * inv, stepC = -(b.Y - a.Y) * inv;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f, px = x0 + 0.5f;
            float wa = Edge(b, c, px, py) * inv, wb = Edge(c, a, px, py) * inv, wc = Edge(a, b, px, py) * inv;
            int row = y * w;
            bool entered = false;
            for (int x = x0; x <= x1; x++, wa += stepA, wb += stepB, wc += stepC)
            {
                // A triangle crosses a row once: past its far edge nothing more of the row is inside.
                if (wa < 0 || wb < 0 || wc < 0) { if (entered) break; continue; }
                entered = true;
                float z = wa * a.Z + wb * b.Z + wc * c.Z;
                int k = row + x;
                if (z >= depth[k]) continue;
                depth[k] = z;
                colour[k] = ca * wa + cb * wb + cc * wc;
            }
        }
    }

    static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    // Averages each pixel's samples; a sample nothing covered counts as transparent, so edges fade into the background.
    void Resolve(Texture target, int w)
    {
        var pixels = target.Pixels;
        const float weight = 1f / (Samples * Samples);
        for (int y = 0; y < target.Height; y++)
            for (int x = 0; x < target.Width; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var c = colour[(y * Samples + sy) * w + x * Samples + sx];
                        sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                    }
                sum *= weight;
                int o = (y * target.Width + x) * 4;
                pixels[o] = ToByte(sum.X);
                pixels[o + 1] = ToByte(sum.Y);
                pixels[o + 2] = ToByte(sum.Z);
                pixels[o + 3] = ToByte(sum.W);
            }
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
