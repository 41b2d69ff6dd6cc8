using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Content.Models.Street;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The street outside the shop windows: our pavement and kerb, the road, the far pavement and a row of neighbours'
/// fronts with trees and lamp posts, closed off at both ends so no edge of the world shows.
/// </summary>
public static class StreetScenery
{
    // Level with the shop floor, so that what is carried out of the door stands on the pavement as it stood inside.
    const float PavementY = 0f;
    const float RoadY = -0.16f;
    const float FarKerbX = -17.6f;
    const float FrontsX = -21.4f;
    const float From = -32f, To = 52f;
    const float RoadPiece = 6f;

    /// <summary>Our side's neighbours, either side of the store, in line with its front: out of sight from inside.</summary>
    public static MeshBuilder ThisSide()
    {
        var b = new MeshBuilder();
        var buildings = Row(b, MinX - Wall, From, YardEnd, facingStore: false, salt: 5).Concat(Row(b, MinX - Wall, Depth + Wall, To, facingStore: false, salt: 11));
        return b.WithoutBuriedFaces([.. buildings]).WithoutFacesTurnedFromEveryEye();
    }

    /// <summary>The trees and lamp posts along our pavement, by their Z: the player walks round them.</summary>
    public static readonly float[] OurTrees = [-6f, 1.0f, 18f, 27f];
    public static readonly float[] OurLamps = [7.5f, 24f];
    public const float OurTreesX = -9.1f;
    public const float OurLampsX = -9.8f;

    public static MeshBuilder Build()
    {
        var b = new MeshBuilder();
        Pavement(b, MinX - Wall, KerbX, 0);
        Pavement(b, FarKerbX, FrontsX, 1);
        Kerb(b, KerbX, 1);
        Kerb(b, FarKerbX, -1);
        Road(b);
        var buildings = Fronts(b);
        Yard(b);
        foreach (var z in OurTrees)
            b.Append(StreetFurniture.Tree((int)z), new Vector3(OurTreesX, PavementY, z));
        foreach (var z in new[] { -3f, 9f, 21f, 33f })
            b.Append(StreetFurniture.Tree((int)z + 7, far: true), new Vector3(-18.7f, PavementY, z));
        foreach (var z in OurLamps)
            b.Append(StreetFurniture.Lamp(), new Vector3(OurLampsX, PavementY, z));
        foreach (var z in new[] { 0f, 15f, 39f })
            b.Append(StreetFurniture.Lamp(far: true), new Vector3(-18.0f, PavementY, z), new Vector3(0, 180, 0));
        return b.WithoutBuriedFaces(buildings).WithoutFacesTurnedFromEveryEye();
    }

    const float SlabLength = 1.4f;

    // Pavement slabs a metre wide, each a touch lighter or darker than the next.
    static void Pavement(MeshBuilder b, float x0, float x1, int salt)
    {
        float lo = MathF.Min(x0, x1), hi = MathF.Max(x0, x1);
        b.Box(new Vector3((lo + hi) / 2, PavementY - 0.1f, (From + To) / 2), new Vector3(hi - lo, 0.19f, To - From), Palette.Pavement.Scaled(0.7f));
        int i = 0;
        for (float x = lo; x < hi - 0.05f; x += 1f, i++)
        {
            int j = 0;
            for (float z = From; z < To; z += SlabLength, j++)
            {
                var colour = Palette.Pavement.Scaled(1f + 0.04f * Palette.Jitter(i, j, salt));
                float w = MathF.Min(1f, hi - x);
                b.Plane(new Vector3(x + w / 2, PavementY, z + SlabLength / 2), new Vector2(w - 0.02f, SlabLength - 0.02f), Vector3.UnitY, colour);
            }
        }
    }

    static void Kerb(MeshBuilder b, float x, float side)
    {
        b.BevelledBox(new Vector3(x - side * 0.12f, (PavementY + RoadY) / 2 - 0.02f, (From + To) / 2), new Vector3(0.24f, PavementY - RoadY + 0.06f, To - From), 0.03f, Palette.Kerb);
    }

    static void Road(MeshBuilder b)
    {
        float lo = FarKerbX, hi = KerbX - 0.24f;
        // Laid in lengths: the haze down the road is found at the vertices, and one quad from end to end would take
        // the far ends' haze all along its length, greying the asphalt at the player's feet.
        for (float z = From; z < To; z += RoadPiece)
            b.Plane(new Vector3((lo + hi) / 2, RoadY, z + RoadPiece / 2), new Vector2(hi - lo, RoadPiece), Vector3.UnitY, Palette.Asphalt);
        float mid = (lo + hi) / 2;
        for (float z = From; z < To; z += 4f)
            b.Plane(new Vector3(mid, RoadY + 0.004f, z + 1f), new Vector2(0.12f, 2f), Vector3.UnitY, Palette.Paper.Scaled(0.95f));
    }

    /// <summary>Where the side yard ends and the neighbours begin: past the last section the store can grow into.</summary>
    public const float YardEnd = -SectionLength * SectionCount - Wall;

    // The store's side yard, which its sections are built over: rough grass, a picket fence on the street, a plank
    // fence at the back, and the neighbour's brick flank closing it off.
    static void Yard(MeshBuilder b)
    {
        float x0 = MinX - Wall, x1 = MaxX + Wall;
        b.Plane(new Vector3((x0 + x1) / 2, -0.01f, (YardEnd - Wall) / 2), new Vector2(x1 - x0, -YardEnd - Wall), Vector3.UnitY, Palette.Grass);
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(x0 + 1 + (x1 - x0 - 2) * (0.5f + 0.5f * Palette.Jitter(i, 1, 21)), -0.005f, YardEnd / 2 + (-YardEnd / 2 - 0.75f) * Palette.Jitter(i, 2, 21));
            b.Plane(at, new Vector2(1.2f, 0.9f), Vector3.UnitY, Palette.Grass.Scaled(0.9f + 0.08f * Palette.Jitter(i, 3, 21)));
        }
        // The fences stand in the line of the store's walls, so the sections built over the yard hide them.
        float fx = MinX - Wall / 2;
        for (float z = YardEnd + 0.06f; z < -Wall - 0.05f; z += 0.16f)
            b.BoxOnFloor(new Vector3(fx, 0, z), new Vector3(0.04f, 0.86f, 0.09f), Palette.Paper);
        foreach (var y in new[] { 0.25f, 0.65f })
            b.Box(new Vector3(fx + 0.03f, y, (YardEnd - Wall) / 2), new Vector3(0.03f, 0.07f, -YardEnd - Wall), Palette.Paper.Scaled(0.92f));
        float bx = MaxX + Wall / 2;
        for (float z = YardEnd; z < -Wall; z += 0.2f)
            b.BoxOnFloor(new Vector3(bx, 0, z + 0.1f), new Vector3(0.05f, 1.8f + 0.08f * Palette.Jitter((int)(z * 10), 4), 0.19f), Palette.Pine.Scaled(0.8f + 0.06f * Palette.Jitter((int)(z * 10), 5)));
        b.Box(new Vector3((x0 + x1) / 2 + 1.5f, 3.6f, YardEnd - 0.15f), new Vector3(x1 - x0 - 3f + 2f, 7.2f, 0.3f), Palette.Brick.Scaled(0.88f));
        b.Box(new Vector3((x0 + x1) / 2 + 1.5f, 7.25f, YardEnd - 0.15f), new Vector3(x1 - x0 - 3f + 2f, 0.15f, 0.4f), Palette.Plaster.Scaled(0.9f));
    }

    /// <summary>The painted delivery spot on the pavement by the door: an outline, hatched ends and a word.</summary>
    public static MeshBuilder DeliverySpot()
    {
        var b = new MeshBuilder();
        var min = DeliveryMin;
        var max = DeliveryMax;
        const float line = 0.1f, y = 0.004f;
        var paint = Palette.Accent;
        void Strip(Vector3 a, Vector3 c) => b.Box((a + c) / 2 + new Vector3(0, y / 2, 0), Vector3.Abs(c - a) + new Vector3(line, y, line), paint);
        Strip(new Vector3(min.X, 0, min.Z), new Vector3(max.X, 0, min.Z));
        Strip(new Vector3(min.X, 0, max.Z), new Vector3(max.X, 0, max.Z));
        Strip(new Vector3(min.X, 0, min.Z), new Vector3(min.X, 0, max.Z));
        Strip(new Vector3(max.X, 0, min.Z), new Vector3(max.X, 0, max.Z));
        var stripe = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.08f, y, 0.5f), paint);
        foreach (var z in new[] { min.Z + 0.35f, max.Z - 0.35f })
            for (float x = min.X + 0.3f; x < max.X - 0.2f; x += 0.4f)
                b.Append(stripe, new Vector3(x, y / 2, z), new Vector3(0, 45, 0));
        return b;
    }

    /// <summary>The word painted in the delivery spot, lying flat, its top toward the kerb, to read from the door.</summary>
    public static MeshBuilder DeliveryWord(string text)
    {
        var word = new MeshBuilder();
        float width = Lettering.Add(word, text, 0.3f, 0, Palette.Accent, FontWeight.Bold, tolerance: 0.025f);
        // Within the spot's hatched ends, however long the word is in the player's language.
        float fit = MathF.Min(0.9f, (DeliveryMax.Z - DeliveryMin.Z - 1.1f) / MathF.Max(width, 1e-3f));
        return new MeshBuilder().Append(word, new Vector3((DeliveryMin.X + DeliveryMax.X) / 2, 0.005f, (DeliveryMin.Z + DeliveryMax.Z) / 2), new Vector3(90, -90, 0), new Vector3(fit, fit, 1));
    }

    /// <summary>
    /// Ground under the whole block, out past the buildings, so no gap shows between them and the sky: a mesh of its
    /// own, as its size would make the street's pieces too large to leave out of view.
    /// </summary>
    public static MeshBuilder Ground() =>
        new MeshBuilder().Plane(new Vector3(-10f, RoadY - 0.02f, (From + To) / 2), new Vector2(80f, To - From + 60f), Vector3.UnitY, Palette.Grass.Scaled(0.8f));

    // Returns the solids of the buildings, whose sides are hidden where they stand against one another.
    static List<BoxBounds> Fronts(MeshBuilder b)
    {
        var buildings = Row(b, FrontsX, From, To, facingStore: true, salt: 0);
        // The street's two ends are closed by buildings across it.
        buildings.Add(Place(b, Facade.Build(20f, 3, Palette.Brick.Scaled(0.9f), Palette.Plaster, 9), Facade.Body(20f, 3), new Vector3(-20.5f, RoadY, To), default));
        buildings.Add(Place(b, Facade.Build(20f, 3, Palette.Plaster.Scaled(0.9f), Palette.ForestGreen, 4), Facade.Body(20f, 3), new Vector3(-0.5f, RoadY, From), new Vector3(0, 180, 0)));
        return buildings;
    }

    // Places a front and returns where its building's solid stands.
    static BoxBounds Place(MeshBuilder b, MeshBuilder front, BoxBounds body, Vector3 at, Vector3 turn)
    {
        var m = MeshBuilder.Placement(at, turn, Vector3.One);
        b.Append(front, m);
        var p = Vector3.Transform(body.Min, m);
        var q = Vector3.Transform(body.Max, m);
        return new BoxBounds(Vector3.Min(p, q), Vector3.Max(p, q));
    }

    // A row of fronts along the street between two Z values, facing +X (toward the store) or -X (toward the far side).
    static List<BoxBounds> Row(MeshBuilder b, float x, float z0, float z1, bool facingStore, int salt)
    {
        var buildings = new List<BoxBounds>();
        Rgba[] walls = [Palette.Brick, Palette.Plaster.Scaled(0.95f), Rgba.Hex("#C9B28A"), Palette.Brick.Scaled(0.85f), Rgba.Hex("#9DB1A6"), Palette.Plaster];
        Rgba[] trims = [Palette.Plaster, Palette.ForestGreen, Palette.Paper, Palette.Plaster, Palette.Paper, Palette.Walnut];
        float z = z0;
        for (int i = salt; z < z1 - 0.5f; i++)
        {
            float width = MathF.Min(7f + 3f * (0.5f + 0.5f * Palette.Jitter(i, 2)), z1 - z);
            int storeys = 2 + (i % 3 == 1 ? 1 : 0);
            var front = Facade.Build(width, storeys, walls[i % walls.Length], trims[i % trims.Length], i);
            var body = Facade.Body(width, storeys);
            // Built facing -Z along +X: a quarter turn left faces it to +X, a quarter turn right to -X.
            buildings.Add(facingStore
                ? Place(b, front, body, new Vector3(x, PavementY, z), new Vector3(0, -90, 0))
                : Place(b, front, body, new Vector3(x, PavementY, z + width), new Vector3(0, 90, 0)));
            z += width;
        }
        return buildings;
    }
}
