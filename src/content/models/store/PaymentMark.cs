using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>
/// The tick that pops up over the counter when a payment is right: a green coin with a paper tick on both faces,
/// standing upright. It is drawn ten times its shown size, since it pops up to a tenth of its scale.
/// </summary>
public static class PaymentMark
{
    static Mesh? mesh;

    public static Mesh Build() => mesh ??= Make().Build("Payment mark");

    static MeshBuilder Make()
    {
        var coin = new MeshBuilder().Cylinder(new Vector3(0, -0.15f, 0), 1.4f, 0.3f, 24, Palette.Money);
        var b = new MeshBuilder().Append(coin, Vector3.Zero, new Vector3(90, 0, 0));
        foreach (float z in new[] { -0.17f, 0.17f })
        {
            // The tick's short and long strokes, meeting at its foot.
            b.Append(new MeshBuilder().Box(Vector3.Zero, new Vector3(0.6f, 0.26f, 0.06f), Palette.Paper), new Vector3(-0.42f, -0.12f, z), new Vector3(0, 0, -45));
            b.Append(new MeshBuilder().Box(Vector3.Zero, new Vector3(1.4f, 0.26f, 0.06f), Palette.Paper), new Vector3(0.2f, 0.14f, z), new Vector3(0, 0, 50));
        }
        return b;
    }
}
