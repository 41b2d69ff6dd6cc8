/*
 * Checks the moving flaps and the contents label of the delivery boxes directly on freshly built
 * templates, without a world or ticks. Tips works out where each flap ends from its mesh and local
 * pose, and the flap test calls it once closed and once open. The label test sets contents twice
 * and measures the picture that remains.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Content.Models.Goods;

namespace Quillvane.PelloranGame.Content.Tests.Models;

public class DeliveryBoxTests
{
    // Where the far edge of each flap is, in the box's space.
    static IEnumerable<(string Name, Vector3 Tip)> Tips(Node box)
    {
        foreach (var name in BoxFlaps.Names)
        {
            var flap = box.Find(name)!;
            var mesh = flap.GetComponent<MeshRenderer>()!.Mesh;
            // Takes the vertex farthest from the flap's origin as its tip, which holds as long as
            // the flap is modelled with its hinge at the origin.
            var local = mesh.Vertices.Select(v => v.Position).MaxBy(p => p.LengthSquared());
            // Applies rotation and offset only; a scaled flap would give a wrong tip.
            yield return (name, Vector3.Transform(local, flap.Transform.LocalRotation) + flap.Transform.LocalPosition);
        }
    }

    [Theory]
    [InlineData("cardbox_small")] [InlineData("cardbox_long")] [InlineData("cardbox_furniture")]
    public void Closed_flaps_lie_over_the_top_and_open_ones_stand_up_and_out_past_the_walls(string name)
    {
        var box = GoodsModels.Templates[name]();
        var size = GoodsModels.Meshes(name).Near.BoundsMax;
        foreach (var (flap, tip) in Tips(box))
        {
            Assert.True(MathF.Abs(tip.X) <= size.X + 1e-3f && MathF.Abs(tip.Z) <= size.Z + 1e-3f, $"{flap} closed reaches out");
            // Tips may lie from 1 mm under the top to 20 mm above it, which leaves room for flaps
            // lying over one another.
            Assert.InRange(tip.Y, size.Y - 0.001f, size.Y + 0.02f);
        }
        box.GetComponent<BoxFlaps>()!.SetOpen(1);
        // Tips is called anew because it reads the poses as it is enumerated.
        foreach (var (flap, tip) in Tips(box))
        {
            Assert.True(tip.Y > size.Y + 0.02f, $"{flap} open does not stand up");
            // One axis is enough: a flap hinged along X swings out along Z, and the other way
            // round.
            Assert.True(MathF.Abs(tip.X) > size.X + 0.01f || MathF.Abs(tip.Z) > size.Z + 0.01f, $"{flap} open does not fold out");
        }
    }

    [Fact]
    public void The_label_pictures_the_contents_and_a_new_content_replaces_the_old()
    {
        var box = GoodsModels.Templates["cardbox_long"]();
        DeliveryBoxes.ShowContents(box, "rifle_bolt");
        DeliveryBoxes.ShowContents(box, "shotgun_pump");
        var label = box.Find(DeliveryBoxes.LabelNode)!;
        // A single child after two calls proves that the first picture was removed.
        var picture = Assert.Single(label.Children);
        Assert.Same(GoodsModels.Meshes("shotgun_pump").Near, picture.GetComponent<MeshRenderer>()!.Mesh);
        // Shrunk to sit on the label, on the box's front.
        var world = picture.Transform.WorldMatrix;
        var mesh = picture.GetComponent<MeshRenderer>()!.Mesh;
        var min = Vector3.Transform(mesh.BoundsMin, world);
        var max = Vector3.Transform(mesh.BoundsMax, world);
        // The front is the -Z face, half the depth from the centre. The picture's nearest Z may
        // stand out from it by 1 cm at most.
        var front = -DeliveryBoxes.LongSize.Z / 2;
        Assert.True(max.X - min.X < DeliveryBoxes.LongSize.X * 0.5f);
        // Takes the smaller of the two because a turned picture can swap its near and far corners.
        Assert.InRange(MathF.Min(min.Z, max.Z), front - 0.01f, front);
        Assert.InRange(min.Y, 0, DeliveryBoxes.LongSize.Y);
        Assert.InRange(max.Y, 0, DeliveryBoxes.LongSize.Y);
    }
}
