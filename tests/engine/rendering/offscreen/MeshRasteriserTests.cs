/*
 * Renders small meshes and node trees into 32 by 32 textures and judges the result by single
 * pixels. Draw makes a texture and a rasteriser for each picture, and Pixel reads back one pixel's
 * four channels. The tests cover alpha and soft edges, depth between overlapping things, framing
 * by size, and which parts of a node tree are drawn. Red and green are used so that comparing two
 * channels tells which box won a pixel.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Rendering.Offscreen;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Rendering.Offscreen;

public class MeshRasteriserTests
{
    static readonly Rgba Red = new(220, 30, 30), Green = new(30, 200, 30);
    /// <summary>
    /// With both angles at zero the view looks along +Z, so a smaller Z is nearer.
    /// </summary>
    static readonly IconView Front = new(0, 0);

    static Mesh Box(Vector3 centre, Vector3 size, Rgba colour) => new MeshBuilder().Box(centre, size, colour).Build("box");

    static Texture Draw(IconView view, params (Mesh, Matrix4x4)[] parts)
    {
        var texture = new Texture("icon", 32, 32);
        new MeshRasteriser().Render(parts, texture, view);
        return texture;
    }

    static (byte R, byte G, byte B, byte A) Pixel(Texture t, int x, int y)
    {
        // Rows follow one another, four bytes to a pixel: (16, 16) starts at (16 × 32 + 16) × 4 =
        // 2112.
        int o = (y * t.Width + x) * 4;
        return (t.Pixels[o], t.Pixels[o + 1], t.Pixels[o + 2], t.Pixels[o + 3]);
    }

    [Fact]
    public void A_box_covers_the_middle_leaves_the_corners_clear_and_comes_out_premultiplied()
    {
        var t = Draw(IconView.ThreeQuarter, (Box(Vector3.Zero, Vector3.One, Red), Matrix4x4.Identity));
        Assert.Equal(255, Pixel(t, 16, 16).A);
        Assert.Equal(0, Pixel(t, 0, 0).A);
        Assert.Equal(0, Pixel(t, 31, 31).A);
        // In premultiplied colour no channel can exceed its alpha, so a clear pixel must also be
        // black.
        for (int i = 0; i < t.Pixels.Length; i += 4)
            Assert.True(t.Pixels[i] <= t.Pixels[i + 3] && t.Pixels[i + 1] <= t.Pixels[i + 3] && t.Pixels[i + 2] <= t.Pixels[i + 3]);
        Assert.Contains(Enumerable.Range(0, 32 * 32), k => t.Pixels[k * 4 + 3] is > 0 and < 255); // soft edges
    }

    [Fact]
    public void The_nearer_of_two_things_hides_the_farther_whatever_order_they_are_drawn_in()
    {
        // The near box is half as wide as the far one, so red can cover the middle while green
        // still shows at the sides.
        var near = (Box(new Vector3(0, 0, -1), new Vector3(0.5f, 0.5f, 0.1f), Red), Matrix4x4.Identity);
        var far = (Box(new Vector3(0, 0, 1), new Vector3(1, 1, 0.1f), Green), Matrix4x4.Identity);
        // Both orders are drawn, because painting later things over earlier ones would pass in one
        // order only.
        foreach (var t in new[] { Draw(Front, near, far), Draw(Front, far, near) })
        {
            var (r, g, _, _) = Pixel(t, 16, 16);
            Assert.True(r > g, "the red box in front shows");
            var (r2, g2, _, a2) = Pixel(t, 4, 16);
            Assert.True(a2 == 255 && g2 > r2, "the green box shows round it");
        }
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(40f)]
    public void Things_of_any_size_are_framed_to_fill_the_picture(float size)
    {
        // The box is placed three of its own widths off the origin, so framing has to follow the
        // placed bounds and not only the mesh's size.
        var t = Draw(Front, (Box(Vector3.Zero, new Vector3(size), Red), Matrix4x4.CreateTranslation(size * 3, 0, 0)));
        // Counts the mostly opaque pixels along the middle row. 24 to 30 of 32 means the box
        // nearly fills the width yet leaves a margin.
        int covered = Enumerable.Range(0, 32).Count(x => Pixel(t, x, 16).A > 128);
        Assert.InRange(covered, 24, 30);
    }

    [Fact]
    public void A_node_is_drawn_with_its_active_children_in_place_and_its_far_form_as_the_near_mesh()
    {
        // The far mesh is 4 m wide and the near one 1 m, so drawing the wrong one would fill the
        // gap that is checked below. The renderer holds the far mesh on purpose: the LodGroup's
        // near mesh has to be chosen over it.
        var far = Box(Vector3.Zero, new Vector3(4), Green);
        var near = Box(Vector3.Zero, Vector3.One, Red);
        var root = new Node("thing") { new MeshRenderer(far), new LodGroup(near, far) };
        // 9 m wide, so if the inactive child were drawn or even counted in the framing, the checks
        // below would fail.
        var hidden = new Node("hidden") { new MeshRenderer(Box(Vector3.Zero, new Vector3(9), Green)) };
        hidden.SetActive(false);
        var side = new Node("side") { new MeshRenderer(Box(Vector3.Zero, Vector3.One, Red)) };
        side.Transform.LocalPosition = new Vector3(3, 0, 0);
        root.Add(hidden);
        root.Add(side);
        root.Transform.LocalPosition = new Vector3(50, 0, 0); // the node's own placement is not the picture's concern

        var t = new Texture("icon", 32, 32);
        new MeshRasteriser().Render(root, t, Front);
        // Two unit boxes 3 m apart: the picture is 4 m wide, clear in the middle between them.
        Assert.Equal(0, Pixel(t, 16, 16).A);
        // The boxes span X from -0.5 to 0.5 and from 2.5 to 3.5. Each covers roughly 7 of the 32
        // columns, one round column 5 and the other round column 27.
        Assert.True(Pixel(t, 5, 16).A == 255 && Pixel(t, 27, 16).A == 255);
        // The picture is as high as it is wide, so boxes 1 m high fill only a band round row 16
        // and row 4 stays clear.
        Assert.Equal(0, Pixel(t, 5, 4).A);
    }
}
