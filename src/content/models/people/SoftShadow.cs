using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// The shadow a person lays on whatever floor it stands on: a see-through dark disk fading out at its rim, so it
/// darkens the planks indoors and the slabs outside alike and follows the body wherever it walks.
/// </summary>
static class SoftShadow
{
    public static MeshBuilder Build(float radius, int segments = 6)
    {
        var b = new MeshBuilder();
        var core = new Rgba(0, 0, 0, 110);
        var rim = new Rgba(0, 0, 0, 0);
        var centre = new Vector3(0, 0.004f, 0);
        Vector3 At(float r, int i)
        {
            float a = i * MathF.Tau / segments;
            return centre + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
        }
        for (int i = 0; i < segments; i++)
        {
            var (a0, a1) = (At(radius * 0.55f, i), At(radius * 0.55f, i + 1));
            var (b0, b1) = (At(radius, i), At(radius, i + 1));
            b.TriangleFacing(centre, a0, a1, Vector3.UnitY, core);
            b.Quad(a0, b0, b1, a1, core, rim, rim, core);
        }
        return b;
    }
}
