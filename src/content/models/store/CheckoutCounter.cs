using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>
/// The checkout counter: a green panelled body under a walnut top, 2.4 m long. The customer's side faces -Z; the
/// cashier stands on +Z.
/// </summary>
public static class CheckoutCounter
{
    public const float Length = 2.4f;
    public const float Height = 1.0f;
    public const float Depth = 0.7f;

    public static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        // The parts are solid boxes set into one another: the faces each one hides in another are left out.
        var solids = new List<BoxBounds>();
        void Part(Vector3 centre, Vector3 size, float bevel, Rgba colour)
        {
            b.BevelledBox(centre, size, bevel, colour);
            solids.Add(BoxBounds.FromCentre(centre, size));
        }
        b.ContactShadow(Vector3.Zero, new Vector2(Length, Depth - 0.05f), 0.22f, Palette.Pine, 0.55f);
        Part(new Vector3(0, 0.05f, 0.02f), new Vector3(Length - 0.06f, 0.1f, Depth - 0.12f), 0, Palette.DarkWalnut);
        Part(new Vector3(0, 0.52f, 0), new Vector3(Length - 0.02f, 0.84f, Depth - 0.06f), 0.015f, Palette.ForestGreen);
        // Raised panels on the customer's side, walnut-framed.
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 0.78f;
            b.Board(new Vector3(x, 0.53f, -Depth / 2 + 0.02f), new Vector3(0.66f, 0.58f, 0.03f), 0.01f, Palette.Walnut, -Vector3.UnitZ);
            b.Board(new Vector3(x, 0.53f, -Depth / 2 + 0.005f), new Vector3(0.56f, 0.48f, 0.03f), 0.012f, Palette.ForestGreen.Scaled(1.08f), -Vector3.UnitZ);
        }
        Part(new Vector3(0, Height - 0.03f, -0.01f), new Vector3(Length + 0.08f, 0.06f, Depth + 0.06f), 0.018f, Palette.Walnut);
        // The cashier's side: two open cubbies under the top, each with a shelf.
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            b.Box(new Vector3(x, 0.52f, Depth / 2 - 0.025f), new Vector3(0.95f, 0.66f, 0.012f), Palette.DarkWalnut.Scaled(0.6f));
            b.Box(new Vector3(x, 0.5f, Depth / 2 - 0.02f), new Vector3(0.95f, 0.025f, 0.03f), Palette.Pine.Scaled(0.9f));
        }
        b.BakeUndersides(0.65f, 0, 0.5f, 0.8f);
        return b.WithoutBuriedFaces(solids);
    }

    /// <summary>A till: a cream body with its keys facing the cashier, a drawer and a customer display on a post.</summary>
    public static MeshBuilder Register()
    {
        var b = new MeshBuilder();
        b.BevelledBoxOnFloor(Vector3.Zero, new Vector3(0.42f, 0.1f, 0.42f), 0.01f, Palette.Ink);
        b.Plane(new Vector3(0, 0.05f, 0.214f), new Vector2(0.3f, 0.012f), Vector3.UnitZ, Palette.Brass);
        // The key deck is an extruded side profile, sloping up away from the cashier.
        var side = new MeshBuilder().Extrude([new(-0.19f, 0), new(0.19f, 0), new(0.19f, 0.07f), new(-0.12f, 0.17f), new(-0.19f, 0.17f)],
            0.38f, Palette.Paper, bevel: 0.008f);
        b.Append(side, new Vector3(0, 0.1f, 0), new Vector3(0, -90, 0));
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 5; col++)
            {
                float z = 0.13f - row * 0.055f;
                float y = 0.1f + 0.07f + (0.19f - z) * (0.1f / 0.31f) + 0.008f;
                var key = col == 4 ? Palette.Accent : Palette.Gunmetal;
                b.Box(new Vector3(-0.12f + col * 0.06f, y, z), new Vector3(0.04f, 0.016f, 0.04f), key);
            }
        b.Cylinder(new Vector3(0, 0.27f, -0.14f), 0.015f, 0.12f, 6, Palette.Gunmetal);
        b.BevelledBox(new Vector3(0, 0.41f, -0.14f), new Vector3(0.2f, 0.07f, 0.05f), 0.01f, Palette.Ink);
        b.Plane(new Vector3(0, 0.41f, -0.168f), new Vector2(0.16f, 0.04f), -Vector3.UnitZ, Palette.Money);
        b.BakeUndersides(0.7f);
        return b;
    }

    /// <summary>The card terminal on its tilted stand, screen and keys facing the customer.</summary>
    public static MeshBuilder CardTerminal()
    {
        var b = new MeshBuilder();
        b.BevelledBoxOnFloor(Vector3.Zero, new Vector3(0.11f, 0.02f, 0.12f), 0.006f, Palette.Gunmetal);
        var body = new MeshBuilder();
        body.BevelledBox(Vector3.Zero, new Vector3(0.085f, 0.17f, 0.03f), 0.008f, Palette.Ink);
        // Screen and keys lie flush on its face: a few millimetres of edge are lost at the size it is seen.
        body.Plane(new Vector3(0, 0.045f, -0.0175f), new Vector2(0.066f, 0.05f), -Vector3.UnitZ, Palette.SkyTop.Scaled(0.8f));
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                body.Plane(new Vector3(-0.022f + col * 0.022f, -0.01f - row * 0.02f, -0.0175f), new Vector2(0.016f, 0.012f), -Vector3.UnitZ,
                    row == 2 && col == 2 ? Palette.Money : Palette.Paper.Scaled(0.85f));
        b.Append(body, new Vector3(0, 0.1f, 0), new Vector3(-25, 0, 0));
        return b;
    }

    /// <summary>
    /// A kraft carrier bag standing open beside the register, the kind the customers carry out: its top turned over
    /// into a cuff, the dark inside showing at the mouth (scanned goods drop in there), the narrow sides folded in at
    /// a crease, the store's green band round the broad faces, and a rope handle up from each long rim.
    /// </summary>
    public static MeshBuilder PaperBag()
    {
        const float width = 0.24f, height = 0.27f, depth = 0.14f, cuff = 0.03f, paper = 0.004f, floor = 0.05f;
        var kraft = Palette.Cardboard;
        var inside = kraft.Scaled(0.42f);
        var b = new MeshBuilder().BoxOnFloor(Vector3.Zero, new Vector3(width, height, depth), kraft);
        b.DropWhere((p, q, r, n) => n.Y > 0.9f);
        const float turned = 0.003f;
        float wall = height - floor, middle = floor + wall / 2;
        foreach (float side in stackalloc float[] { -1, 1 })
        {
            // The cuff turned down over the outside, and the paper's edge along the rim.
            b.Box(new Vector3(0, height - cuff / 2, side * (depth / 2 + turned / 2)), new Vector3(width + 2 * turned, cuff, turned), kraft.Scaled(0.9f));
            b.Box(new Vector3(side * (width / 2 + turned / 2), height - cuff / 2, 0), new Vector3(turned, cuff, depth), kraft.Scaled(0.9f));
            b.Plane(new Vector3(0, height, side * (depth / 2 - paper / 2)), new Vector2(width, paper), Vector3.UnitY, kraft);
            b.Plane(new Vector3(side * (width / 2 - paper / 2), height, 0), new Vector2(paper, depth - 2 * paper), Vector3.UnitY, kraft);
            // The inside of the broad and the narrow faces, seen over the rim.
            b.Plane(new Vector3(0, middle, side * (depth / 2 - paper)), new Vector2(width - 2 * paper, wall), new Vector3(0, 0, -side), inside);
            b.Plane(new Vector3(side * (width / 2 - paper), middle, 0), new Vector2(depth - 2 * paper, wall), new Vector3(-side, 0, 0), inside);
            // The band on the broad face and the crease down the narrow one.
            b.Plane(new Vector3(0, height * 0.45f, side * (depth / 2 + 0.0015f)), new Vector2(width * 0.99f, 0.05f), new Vector3(0, 0, side), Palette.ForestGreen);
            b.Plane(new Vector3(side * (width / 2 + 0.0015f), (height - cuff) / 2, 0), new Vector2(0.008f, height - cuff - 0.012f), new Vector3(side, 0, 0), kraft.Scaled(0.74f));
            // The handle: a rope rising from the rim at both ends of the broad face and over the top.
            float z = side * (depth / 2 - 0.012f);
            var post = new MeshBuilder().Box(new Vector3(0, 0.03f, 0), new Vector3(0.006f, 0.06f, 0.006f), Palette.Walnut);
            b.Append(post, new Vector3(-0.045f, height, z), new Vector3(0, 0, 18));
            b.Append(post, new Vector3(0.045f, height, z), new Vector3(0, 0, -18));
            b.Box(new Vector3(0, height + 0.057f, z), new Vector3(0.06f, 0.006f, 0.006f), Palette.Walnut);
        }
        b.Plane(new Vector3(0, floor, 0), new Vector2(width - 2 * paper, depth - 2 * paper), Vector3.UnitY, inside.Scaled(0.8f));
        return b;
    }
}
