using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Content.Models;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The fixed building: plank floor, green wainscot under plaster, walnut beams, ceiling, window and door casings, and
/// the lettered fascia outside. All of it is one static mesh, with its shade baked in.
/// </summary>
public static class StoreShell
{
    const float PlankWidth = 0.24f;
    const float PlankGap = 0.008f;

    public static MeshBuilder Build(IReadOnlyList<BoxBounds> furniture)
    {
        var b = new MeshBuilder();
        var walls = WallBoxes();
        Floor(b);
        WarehouseMarkings(b);
        Ceiling(b);
        foreach (var w in walls) Plastered(b, w, walls);
        Wainscot(b);
        Casings(b);
        var beams = Beams(b);
        Cornice(b);
        // The faces against the walls go before the shade is baked: the bake looks round every vertex it is given.
        b = b.WithoutBuriedFaces(walls).WithoutFacesTurnedFromEveryEye();
        b.BakeOcclusion([.. walls, .. furniture, .. beams, Slab(Height, Height + 0.3f)], reach: 1.1f, strength: 0.7f);
        var front = new MeshBuilder();
        Fascia(front);
        return b.Append(front.WithoutFacesTurnedFromEveryEye());
    }

    static BoxBounds Slab(float yFrom, float yTo) =>
        new(new Vector3(MinX - Wall, yFrom, -Wall), new Vector3(MaxX + Wall, yTo, Depth + Wall));

    // The walls as solid boxes round the room, the street wall broken by its openings, and the back room's
    // partitions. The side wall at z = 0 moves, and is built on its own.
    public static List<BoxBounds> WallBoxes()
    {
        var boxes = new List<BoxBounds>
        {
            new(new Vector3(MinX - Wall, 0, Depth), new Vector3(MaxX + Wall, Height, Depth + Wall)),
            new(new Vector3(MaxX, 0, 0), new Vector3(MaxX + Wall, Height, Depth)),
        };
        boxes.AddRange(WarehouseRoom.Partitions());
        float z = 0;
        var openings = Windows.Select(w => (w.From, w.To, Bottom: SillHeight, Top: WindowTop)).Append((Door.From, Door.To, Bottom: 0f, Top: DoorTop)).OrderBy(o => o.From);
        foreach (var o in openings)
        {
            boxes.Add(StreetWall(z, o.From, 0, Height));
            if (o.Bottom > 0) boxes.Add(StreetWall(o.From, o.To, 0, o.Bottom));
            boxes.Add(StreetWall(o.From, o.To, o.Top, Height));
            z = o.To;
        }
        boxes.Add(StreetWall(z, Depth + Wall, 0, Height));
        return boxes;
    }

    public static BoxBounds StreetWall(float z0, float z1, float y0, float y1) => new(new Vector3(MinX - Wall, y0, z0), new Vector3(MinX, y1, z1));

    // The face toward the room is cut into cells, so that the baked shade can gather in the corners and under the
    // ceiling and the lamps' light can vary along it; the faces nobody sees inside stay single quads. Below the
    // wainscot's cap the room face is hidden behind the boards, and is left out.
    public static void Plastered(MeshBuilder b, BoxBounds box, IReadOnlyList<BoxBounds> walls) =>
        Plastered(b, box, new Vector3((MinX + MaxX) / 2, Height / 2, Depth / 2), walls);

    /// <summary>
    /// One wall box in plaster. The room face is cut where the other <paramref name="walls"/> meet it, so the shade
    /// of each corner has a point in the corner itself.
    /// </summary>
    public static void Plastered(MeshBuilder b, BoxBounds box, Vector3 roomCentre, IReadOnlyList<BoxBounds> walls)
    {
        for (int axis = 0; axis < 3; axis++)
            foreach (var sign in new[] { -1f, 1f })
            {
                var n = Vector3.Zero;
                n[axis] = sign;
                var faceCentre = box.Centre + n * (box.Size[axis] / 2);
                bool towardRoom = Vector3.Dot(n, roomCentre - faceCentre) > 0 && axis != 1;
                // Across the face, u runs horizontally and v up (or along Z on the top and bottom).
                var (uAxis, vAxis) = axis switch { 0 => (2, 1), 1 => (0, 2), _ => (0, 1) };
                float vFrom = towardRoom ? MathF.Max(box.Min[vAxis], WainscotHeight) : box.Min[vAxis];
                if (vFrom >= box.Max[vAxis] - 0.01f) continue;
                var us = towardRoom ? Cuts(box.Min[uAxis], box.Max[uAxis], 1f, 2f, Corners(box, walls, faceCentre[axis], axis, uAxis)) : [box.Min[uAxis], box.Max[uAxis]];
                var vs = towardRoom ? Cuts(vFrom, box.Max[vAxis], 0.8f, 1.6f) : [vFrom, box.Max[vAxis]];
                for (int i = 0; i + 1 < us.Length; i++)
                    for (int j = 0; j + 1 < vs.Length; j++)
                    {
                        var c = faceCentre;
                        c[uAxis] = (us[i] + us[i + 1]) / 2;
                        c[vAxis] = (vs[j] + vs[j + 1]) / 2;
                        var u = Vector3.Zero; u[uAxis] = (us[i + 1] - us[i]) / 2;
                        var v = Vector3.Zero; v[vAxis] = (vs[j + 1] - vs[j]) / 2;
                        b.QuadFacing(c - u - v, c - u + v, c + u + v, c + u - v, n, Palette.Plaster);
                    }
            }
    }

    // Where the other walls stand against a face at this depth: the lines along it where they meet, each taken a
    // hair out from the other wall, so that the point there looks out past that wall's face and takes its shade.
    const float CornerClearance = 0.01f;

    static float[] Corners(BoxBounds box, IReadOnlyList<BoxBounds> walls, float plane, int axis, int uAxis)
    {
        var corners = new List<float>();
        foreach (var w in walls)
        {
            if (w == box || w.Min[axis] > plane + 0.01f || w.Max[axis] < plane - 0.01f) continue;
            foreach (var at in new[] { w.Min[uAxis] - CornerClearance, w.Max[uAxis] + CornerClearance })
                if (at > box.Min[uAxis] + 0.05f && at < box.Max[uAxis] - 0.05f) corners.Add(at);
        }
        return [.. corners.Order()];
    }

    /// <summary>
    /// Where to cut a span into cells, between its ends and any corners along it: <paramref name="end"/> long next
    /// to each, where the shade of a corner changes fast, and no longer than <paramref name="middle"/> between, where
    /// it hardly changes.
    /// </summary>
    public static float[] Cuts(float from, float to, float end, float middle, params float[] corners)
    {
        var anchors = corners.Prepend(from).Append(to).ToArray();
        var cuts = new List<float> { from };
        for (int k = 0; k + 1 < anchors.Length; k++)
        {
            float a = anchors[k], length = anchors[k + 1] - a;
            if (length < 0.01f) continue;
            if (length > 2 * end)
            {
                int n = Math.Max(1, (int)MathF.Ceiling((length - 2 * end) / middle));
                for (int i = 0; i <= n; i++) cuts.Add(a + end + (length - 2 * end) * i / n);
            }
            else if (length > middle) cuts.Add(a + length / 2);
            cuts.Add(anchors[k + 1]);
        }
        return [.. cuts];
    }

    static void Floor(MeshBuilder b) => Planks(b, 0, Depth);

    /// <summary>Plank floor over the width of the store between two Z values.</summary>
    public static void Planks(MeshBuilder b, float zFrom, float zTo)
    {
        // The boards' bed shows only in the joints: a dark pine, so that the joints read as seams and not as holes.
        b.Box(new Vector3(0, -0.05f, (zFrom + zTo) / 2), new Vector3(MaxX - MinX, 0.09f, zTo - zFrom), Palette.Pine.Scaled(0.72f));
        int rows = (int)((MaxX - MinX) / PlankWidth);
        for (int r = 0; r < rows; r++)
        {
            float x0 = MinX + r * PlankWidth;
            // Joints are staggered from row to row, as a floor is laid.
            float z = zFrom - (1 + Palette.Jitter(r, 1)) * 0.6f;
            for (int p = 0; z < zTo; p++)
            {
                float len = 2.2f + 0.6f * Palette.Jitter(r, p, 3);
                float z0 = MathF.Max(z, zFrom), z1 = MathF.Min(z + len, zTo);
                // Planks vary round the pine colour itself, so contact shadows that fade to pine meet the floor unseen.
                var colour = Palette.Pine.Scaled(1f + 0.06f * Palette.Jitter(r, p, 5));
                var a = new Vector3(x0 + PlankGap / 2, 0, z0 + PlankGap / 2);
                var c = new Vector3(x0 + PlankWidth - PlankGap / 2, 0, z1 - PlankGap / 2);
                if (c.Z - a.Z > 0.02f) b.Quad(a, new Vector3(a.X, 0, c.Z), c, new Vector3(c.X, 0, a.Z), colour);
                z += len;
            }
        }
    }

    // The painted lines of the warehouse bay: an outline with hatched corners. Paint has no edges to show.
    static void WarehouseMarkings(MeshBuilder b)
    {
        const float line = 0.08f, y = 0.003f;
        var paint = Palette.Accent;
        var min = BayMin;
        var max = BayMax;
        void Strip(Vector3 from, Vector3 to)
        {
            var size = Vector3.Abs(to - from) + new Vector3(line, 0, line);
            b.Plane((from + to) / 2 + new Vector3(0, y, 0), new Vector2(size.X, size.Z), Vector3.UnitY, paint);
        }
        Strip(new Vector3(min.X, 0, min.Z), new Vector3(max.X, 0, min.Z));
        Strip(new Vector3(min.X, 0, max.Z), new Vector3(max.X, 0, max.Z));
        Strip(new Vector3(min.X, 0, min.Z), new Vector3(min.X, 0, max.Z));
        Strip(new Vector3(max.X, 0, min.Z), new Vector3(max.X, 0, max.Z));
        // Hatching along the front edge, where goods are set down.
        for (int i = 0; i < 9; i++)
        {
            float x = min.X + 0.3f + i * 0.4f;
            var stripe = new MeshBuilder().Plane(Vector3.Zero, new Vector2(0.07f, 0.42f), Vector3.UnitY, Palette.Paper.Scaled(0.95f));
            b.Append(stripe, new Vector3(x, y, min.Z + 0.3f), new Vector3(0, 45, 0));
        }
    }

    static void Ceiling(MeshBuilder b) => Ceiling(b, 0, Depth);

    public static void Ceiling(MeshBuilder b, float zFrom, float zTo)
    {
        var colour = Palette.Plaster.Scaled(0.93f);
        for (float x = MinX; x < MaxX - 0.01f; x += 1.5f)
            for (float z = zFrom; z < zTo - 0.01f; z += 1.5f)
                b.Rect(new Vector3(x + 0.75f, Height, z + 0.75f), new Vector3(0, 0, 0.75f), new Vector3(0.75f, 0, 0), colour);
    }

    // Returns the beams' boxes: the ceiling between them takes their shade.
    static List<BoxBounds> Beams(MeshBuilder b)
    {
        var boxes = new List<BoxBounds>();
        for (float z = 1.5f; z < Depth; z += 2.5f)
            boxes.Add(Beam(b, new Vector3(0, Height - 0.11f, z), new Vector3(MaxX - MinX, 0.22f, 0.2f), Palette.Walnut));
        foreach (var x in new[] { -1.0f, 1.0f })
            boxes.Add(Beam(b, new Vector3(x * 4.2f, Height - 0.06f, Depth / 2), new Vector3(0.16f, 0.12f, Depth), Palette.Walnut.Scaled(0.9f)));
        return boxes;
    }

    // Light and baked shade are found at the vertices: a beam of one box would take the shade of its ends against the
    // walls, and no lamp's light, along its whole length. It is laid as lengths about as long as a lamp's pool is wide,
    // each a plain box: bevels at every joint would cost four times the triangles for edges too fine to see overhead.
    const float BeamPiece = 1.5f;

    static BoxBounds Beam(MeshBuilder b, Vector3 centre, Vector3 size, Rgba colour)
    {
        int axis = size.X > size.Z ? 0 : 2;
        float length = axis == 0 ? size.X : size.Z;
        int pieces = Math.Max(1, (int)MathF.Round(length / BeamPiece));
        var along = axis == 0 ? Vector3.UnitX : Vector3.UnitZ;
        var piece = axis == 0 ? size with { X = length / pieces } : size with { Z = length / pieces };
        for (int i = 0; i < pieces; i++)
            b.Box(centre + along * ((i + 0.5f) * length / pieces - length / 2), piece, colour);
        return BoxBounds.FromCentre(centre, size);
    }

    // A walnut moulding where the walls meet the ceiling.
    static void Cornice(MeshBuilder b)
    {
        var size = new Vector3(0.09f, 0.12f, 0.09f);
        b.Box(new Vector3(MinX + 0.045f, Height - 0.06f, Depth / 2), size with { Z = Depth }, Palette.Walnut.Scaled(0.9f));
        b.Box(new Vector3(0, Height - 0.06f, Depth - 0.045f), size with { X = MaxX - MinX }, Palette.Walnut.Scaled(0.9f));
        b.Box(new Vector3(MaxX - 0.045f, Height - 0.06f, Depth / 2), size with { Z = Depth }, Palette.Walnut.Scaled(0.9f));
    }

    // Green boards to waist height with battens, a walnut cap rail and a skirting, on every wall but the moving one.
    static void Wainscot(MeshBuilder b)
    {
        WainscotRun(b, new Vector3(MinX, 0, 0), Vector3.UnitZ, Vector3.UnitX, Depth, Windows.Append(Door).ToArray());
        WainscotRun(b, new Vector3(MaxX, 0, Depth), -Vector3.UnitX, -Vector3.UnitZ, MaxX - MinX, []);
        WainscotRun(b, new Vector3(MaxX, 0, 0), Vector3.UnitZ, -Vector3.UnitX, Depth, []);
        WarehouseRoom.Wainscot(b);
    }

    // A wall under the roof takes the sky's light from one side and the lamps' at a slant, a good fifth less than the
    // floor in the light it stands in: the boards are painted that much lighter, so that they read as the forest green.
    static readonly Rgba WainscotGreen = Palette.ForestGreen.Scaled(1.22f);

    /// <summary>
    /// Wainscot along a wall from <paramref name="start"/> in direction <paramref name="along"/>, standing proud of
    /// the wall toward <paramref name="inward"/>, broken where the wall has its door. Only the faces that show are
    /// built: the boards' front, the skirting's and the cap rail's fronts and tops, and the ends where a run stops.
    /// </summary>
    public static void WainscotRun(MeshBuilder b, Vector3 start, Vector3 along, Vector3 inward, float length, (float From, float To)[] gaps)
    {
        bool hasDoor = gaps.Contains(Door);
        var skirting = WainscotGreen.Scaled(0.75f);
        // Boards, skirting and cap rail in pieces of about a metre and a half, so the baked shade has points along them.
        for (float t = 0; t < length - 0.01f; t += 1.5f)
        {
            foreach (var (from, to) in Split(t, MathF.Min(t + 1.5f, length), hasDoor ? Door : (-1, -1)))
            {
                var a = start + along * from;
                var c = start + along * to;
                Front(a, c, 0.03f, SkirtingTop, CapFoot, WainscotGreen);
                Front(a, c, 0.05f, 0, SkirtingTop, skirting);
                Top(a, c, 0.03f, 0.05f, SkirtingTop, skirting);
                Front(a, c, 0.07f, CapFoot, CapTop, Palette.Walnut);
                Top(a, c, 0, 0.07f, CapTop, Palette.Walnut);
                bool runStarts = from < 0.01f || MathF.Abs(from - Door.To) < 0.01f && hasDoor;
                bool runEnds = to > length - 0.01f || MathF.Abs(to - Door.From) < 0.01f && hasDoor;
                if (runStarts) End(a, -along);
                if (runEnds) End(c, along);
            }
        }
        // Battens every 0.6 m give the boards their panels.
        for (float t = 0.6f; t < length - 0.05f; t += 0.6f)
        {
            if (hasDoor && t > Door.From - 0.05f && t < Door.To + 0.05f) continue;
            var foot = start + along * t + inward * 0.035f;
            b.Rect(foot + new Vector3(0, 0.57f, 0), new Vector3(0, 0.4f, 0), Vector3.Cross(inward, Vector3.UnitY) * 0.025f * -1f, WainscotGreen.Scaled(1.12f));
        }

        Vector3 Up(float y) => new(0, y, 0);
        void Front(Vector3 a, Vector3 c, float proud, float y0, float y1, Rgba colour) =>
            b.QuadFacing(a + inward * proud + Up(y0), a + inward * proud + Up(y1), c + inward * proud + Up(y1), c + inward * proud + Up(y0), inward, colour);
        void Top(Vector3 a, Vector3 c, float back, float proud, float y, Rgba colour) =>
            b.QuadFacing(a + inward * back + Up(y), a + inward * proud + Up(y), c + inward * proud + Up(y), c + inward * back + Up(y), Vector3.UnitY, colour);
        void End(Vector3 at, Vector3 outward)
        {
            Side(at, outward, 0.05f, 0, SkirtingTop, skirting);
            Side(at, outward, 0.03f, SkirtingTop, CapFoot, WainscotGreen);
            Side(at, outward, 0.07f, CapFoot, CapTop, Palette.Walnut);
        }
        void Side(Vector3 at, Vector3 outward, float proud, float y0, float y1, Rgba colour) =>
            b.QuadFacing(at + Up(y0), at + Up(y1), at + inward * proud + Up(y1), at + inward * proud + Up(y0), outward, colour);
    }

    const float SkirtingTop = 0.14f;
    const float CapFoot = WainscotHeight - 0.025f;
    const float CapTop = WainscotHeight + 0.025f;

    static IEnumerable<(float, float)> Split(float a, float c, (float From, float To) gap)
    {
        if (gap.To <= a || gap.From >= c) { yield return (a, c); yield break; }
        if (gap.From > a) yield return (a, gap.From);
        if (gap.To < c) yield return (gap.To, c);
    }

    // Walnut casings round the windows and door inside, green frames outside, with the windows' bars.
    static void Casings(MeshBuilder b)
    {
        float xi = MinX + 0.02f, xo = MinX - Wall - 0.02f;
        foreach (var (from, to) in Windows) WindowCasing(b, from, to);
        // Bevelled inside, plain outside, as the windows are.
        foreach (var x in new[] { xi, xo })
        {
            var wood = x == xi ? Palette.Walnut : Palette.ForestGreen;
            float bevel = x == xi ? 0.01f : 0;
            var face = x == xi ? Vector3.UnitX : -Vector3.UnitX;
            b.Board(new Vector3(x, 2.36f, (Door.From + Door.To) / 2), new Vector3(0.06f, 0.12f, Door.To - Door.From + 0.24f), bevel, wood, face);
            b.Board(new Vector3(x, 1.15f, Door.From - 0.06f), new Vector3(0.06f, 2.3f, 0.12f), bevel, wood, face);
            b.Board(new Vector3(x, 1.15f, Door.To + 0.06f), new Vector3(0.06f, 2.3f, 0.12f), bevel, wood, face);
        }
        b.Box(new Vector3(MinX - Wall / 2, 0.01f, (Door.From + Door.To) / 2), new Vector3(Wall, 0.02f, Door.To - Door.From), Palette.Walnut.Scaled(0.8f));
        // A door mat inside, bordered, its pile a shade darker toward the middle where the feet go.
        var mat = new Vector3(MinX + 0.65f, 0.008f, (Door.From + Door.To) / 2);
        b.BevelledBox(mat, new Vector3(0.95f, 0.016f, 1.5f), 0.006f, Palette.Ink.Scaled(1.4f));
        b.Box(mat + new Vector3(0, 0.007f, 0), new Vector3(0.75f, 0.004f, 1.3f), Palette.ForestGreen.Scaled(0.7f));
    }

    /// <summary>One shop window's casing inside and frame outside, its sill and its glazing bars.</summary>
    public static void WindowCasing(MeshBuilder b, float from, float to)
    {
        float xi = MinX + 0.02f, xo = MinX - Wall - 0.02f;
        // Bevelled inside, where the player looks closely; plain outside.
        foreach (var x in new[] { xi, xo })
        {
            var wood = x == xi ? Palette.Walnut : Palette.ForestGreen;
            float bevel = x == xi ? 0.01f : 0;
            var face = x == xi ? Vector3.UnitX : -Vector3.UnitX;
            b.Board(new Vector3(x, WindowTop + 0.05f, (from + to) / 2), new Vector3(0.06f, 0.12f, to - from + 0.2f), bevel, wood, face);
            b.Board(new Vector3(x, (SillHeight + WindowTop) / 2, from - 0.05f), new Vector3(0.06f, WindowTop - SillHeight + 0.2f, 0.1f), bevel, wood, face);
            b.Board(new Vector3(x, (SillHeight + WindowTop) / 2, to + 0.05f), new Vector3(0.06f, WindowTop - SillHeight + 0.2f, 0.1f), bevel, wood, face);
        }
        b.BevelledBox(new Vector3(MinX + 0.06f, SillHeight + 0.02f, (from + to) / 2), new Vector3(0.2f + Wall, 0.05f, to - from + 0.26f), 0.012f, Palette.Walnut);
        // Glazing bars in the wall's middle: a transom, and mullions about a metre apart.
        float xm = MinX - Wall / 2;
        b.Box(new Vector3(xm, 2.25f, (from + to) / 2), new Vector3(0.06f, 0.06f, to - from), Palette.ForestGreen);
        int panes = Math.Max(1, (int)MathF.Round((to - from) / 1.1f));
        for (int i = 1; i < panes; i++)
            b.Box(new Vector3(xm, (SillHeight + WindowTop) / 2, from + (to - from) * i / panes), new Vector3(0.06f, WindowTop - SillHeight, 0.05f), Palette.ForestGreen);
    }

    /// <summary>The brick face above the windows and the coping on it, between two Z values of the front.</summary>
    public static void FrontBrick(MeshBuilder b, float zFrom, float zTo)
    {
        float x = MinX - Wall;
        b.Box(new Vector3(x - 0.01f, (Height + FacadeTop) / 2, (zFrom + zTo) / 2), new Vector3(0.02f, FacadeTop - Height, zTo - zFrom), Palette.Brick);
        b.Box(new Vector3(x - 0.05f, FacadeTop + 0.05f, (zFrom + zTo) / 2), new Vector3(0.3f, 0.12f, zTo - zFrom), Palette.Plaster.Scaled(0.95f));
    }

    // Outside: a brick face above and between the windows, and the green fascia board with the store's name.
    static void Fascia(MeshBuilder b)
    {
        float x = MinX - Wall;
        FrontBrick(b, 0, Depth + Wall);
        b.Board(new Vector3(x - 0.06f, 3.3f, Depth / 2), new Vector3(0.1f, 0.85f, 11f), 0.02f, Palette.ForestGreen, -Vector3.UnitX);
        var letters = new MeshBuilder();
        Lettering.Add(letters, "PELLORAN OUTFITTERS", capHeight: 0.46f, depth: 0, Palette.Paper, FontWeight.Bold, tolerance: 0.025f);
        // Painted letters face -Z as built; a quarter turn right faces them to the street (-X), reading left to right.
        b.Append(letters, new Vector3(x - 0.111f, 3.3f - 0.23f, Depth / 2), new Vector3(0, 90, 0));
        b.Box(new Vector3(x - 0.12f, 2.86f, Depth / 2), new Vector3(0.02f, 0.03f, 10.6f), Palette.Brass);
        b.Box(new Vector3(x - 0.12f, 3.74f, Depth / 2), new Vector3(0.02f, 0.03f, 10.6f), Palette.Brass);
    }
}
