using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Content.Models.People;
using Quillvane.PelloranGame.Content.Models.Store;

namespace Quillvane.PelloranGame.Content.Tests.Models.Store;

public class CheckoutCounterTests
{
    // Looks into the mouth of each bag, straight down and at a slant that grazes the far side just under the rim: each
    // meets the dark inside below the mouth, never a lid over it nor, through the backs of the paper's outer faces,
    // nothing at all.
    [Theory]
    [InlineData("counter", 0f, 0.6f, 0f, 0f, 0f, 0f, 0.27f)]
    [InlineData("counter", -0.1f, 0.32f, 0f, 0.115f, 0.25f, 0f, 0.27f)]
    [InlineData("carried", -0.04f, -0.02f, 0.06f, 0.05f, -0.085f, 0.06f, -0.07f)]
    public void A_look_into_a_paper_bag_meets_its_dark_inside_below_the_mouth(string bag, float fromX, float fromY, float fromZ,
        float toX, float toY, float toZ, float mouth)
    {
        var mesh = bag == "counter" ? CheckoutCounter.PaperBag().Build("bag") : ShoppingBag.Near;
        var from = new Vector3(fromX, fromY, fromZ);
        var direction = Vector3.Normalize(new Vector3(toX, toY, toZ) - from);

        var (at, colour) = FirstHit(mesh, from, direction) ?? throw new Xunit.Sdk.XunitException("the look passes through the bag");

        Assert.True(at.Y < mouth - 0.005f, $"the look stops at {at}, on a lid over the bag's mouth");
        Assert.True(colour.R + colour.G + colour.B < (Palette.Cardboard.R + Palette.Cardboard.G + Palette.Cardboard.B) * 0.6f,
            $"the inside shows as {colour}, as light as the paper outside");
    }

    static (Vector3 At, Rgba Colour)? FirstHit(Mesh mesh, Vector3 origin, Vector3 direction)
    {
        (Vector3, Rgba)? best = null;
        float nearest = float.MaxValue;
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            Vector3 p0 = a.Position, p1 = mesh.Vertices[mesh.Indices[i + 1]].Position, p2 = mesh.Vertices[mesh.Indices[i + 2]].Position;
            // Only faces turned towards the eye are drawn.
            if (Vector3.Dot(a.Normal, direction) >= 0) continue;
            Vector3 e1 = p1 - p0, e2 = p2 - p0, h = Vector3.Cross(direction, e2);
            float det = Vector3.Dot(e1, h);
            if (MathF.Abs(det) < 1e-9f) continue;
            var s = origin - p0;
            float u = Vector3.Dot(s, h) / det;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(direction, q) / det, t = Vector3.Dot(e2, q) / det;
            if (u < 0 || v < 0 || u + v > 1 || t <= 0 || t >= nearest) continue;
            nearest = t;
            best = (origin + direction * t, a.Colour);
        }
        return best;
    }
}
