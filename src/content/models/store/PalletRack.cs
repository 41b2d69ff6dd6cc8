using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>
/// Warehouse racking: green steel uprights, orange beams and pine decks on three levels, stocked with taped cartons.
/// Stands on its origin, length along X, its front to -Z and its back to a wall: the faces turned to the wall, which
/// no one gets round to see, are left out.
/// </summary>
public static class PalletRack
{
    public const float BayLength = 1.35f;
    public const float Depth = 0.9f;
    public const float Height = 2.5f;
    static readonly float[] Levels = [0.12f, 0.95f, 1.8f];

    public static Vector3 Size(int bays) => new(bays * BayLength, Height, Depth);

    public static MeshBuilder Body(int bays, int salt)
    {
        var b = new MeshBuilder();
        float length = bays * BayLength;
        b.ContactShadow(Vector3.Zero, new Vector2(length + 0.1f, Depth + 0.1f), 0.2f, Palette.Pine, 0.55f);
        var steel = Palette.ForestGreen.Scaled(0.9f);
        for (int i = 0; i <= bays; i++)
        {
            float x = -length / 2 + i * BayLength;
            foreach (var z in new[] { -Depth / 2 + 0.04f, Depth / 2 - 0.04f })
            {
                b.BoxOnFloor(new Vector3(x, 0, z), new Vector3(0.075f, Height, 0.075f), steel);
                // The base plate is thinner than its edges would show.
                b.Plane(new Vector3(x, 0.012f, z), new Vector2(0.14f, 0.12f), Vector3.UnitY, Palette.Gunmetal);
            }
            // Side bracing, a zigzag between the front and back uprights.
            for (int k = 0; k < 4; k++)
            {
                float y = 0.3f + k * 0.55f;
                // Its ends are specks against the uprights: only the four long faces are built.
                var brace = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.03f, 0.03f, Depth - 0.1f), steel.Scaled(1.1f)).Without((_, _, _, n) => MathF.Abs(n.Z) > 0.99f);
                b.Append(brace,
                    new Vector3(x, y + 0.27f, 0), new Vector3(k % 2 == 0 ? 32 : -32, 0, 0));
            }
        }
        var decks = new List<BoxBounds>();
        foreach (var y in Levels)
        {
            foreach (var z in new[] { -Depth / 2 + 0.04f, Depth / 2 - 0.04f })
                b.BoxOnFloor(new Vector3(0, y - 0.1f, z), new Vector3(length, 0.1f, 0.05f), Palette.Accent);
            var deck = new Vector3(length - 0.02f, 0.02f, Depth - 0.04f);
            b.BoxOnFloor(new Vector3(0, y, 0), deck, Palette.Pine.Scaled(0.92f));
            decks.Add(BoxBounds.FromCentre(new Vector3(0, y + deck.Y / 2, 0), deck));
        }
        Stock(b, bays, salt);
        b.BakeUndersides(0.6f, 0, 0.4f, 0.75f);
        // A player beside the rack stands no further back than its middle plus the reach of a body to the wall.
        return b.WithoutBuriedFaces(decks).WithoutFacesOutOfEyeLine().WithoutFacesToward(Vector3.UnitZ, beyond: Depth / 2 - 0.2f);
    }

    // Cartons on every level, of a few sizes, some stacked two high, each with its tape and a label facing out.
    static void Stock(MeshBuilder b, int bays, int salt)
    {
        float length = bays * BayLength;
        for (int level = 0; level < Levels.Length; level++)
        {
            float x = -length / 2 + 0.08f;
            for (int i = 0; x < length / 2 - 0.3f; i++)
            {
                float j = Palette.Jitter(i, level, salt);
                var size = new Vector3(0.42f + 0.16f * j, 0.3f + 0.1f * Palette.Jitter(i, level, salt + 1), 0.55f + 0.1f * j);
                if (x + size.X > length / 2 - 0.06f) break;
                // A gap now and then, as a real rack is never quite full.
                if (Palette.Jitter(i, level, salt + 2) > 0.55f) { x += 0.3f; continue; }
                float floor = Levels[level] + 0.02f;
                Carton(b, new Vector3(x + size.X / 2, floor, -0.02f), size, Palette.Jitter(i, level, salt + 3));
                if (level < 2 && Palette.Jitter(i, level, salt + 4) > 0f)
                    Carton(b, new Vector3(x + size.X / 2, floor + size.Y, -0.02f), size * new Vector3(0.9f, 0.8f, 0.9f), Palette.Jitter(i, level, salt + 5));
                x += size.X + 0.04f;
            }
        }
    }

    /// <summary>A closed carton standing on <paramref name="foot"/>: tape over the lid and a label on its -Z face.</summary>
    public static void Carton(MeshBuilder b, Vector3 foot, Vector3 size, float tone)
    {
        var colour = Palette.Cardboard.Scaled(1f + 0.07f * tone);
        b.BoxOnFloor(foot, size, colour);
        b.Plane(foot + new Vector3(0, size.Y + 0.001f, 0), new Vector2(0.06f, size.Z - 0.01f), Vector3.UnitY, TapeColour);
        b.Plane(foot + new Vector3(size.X * 0.18f, size.Y * 0.55f, -size.Z / 2 - 0.001f), new Vector2(size.X * 0.34f, size.Y * 0.3f), -Vector3.UnitZ, Palette.Paper);
    }

    static readonly Rgba TapeColour = Rgba.Hex("#B98A4E");
}
