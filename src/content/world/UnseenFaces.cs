using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Scenery.Player;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// Takes out of a finished piece of scenery the faces no eye can ever see. The renderer shades and sets up every
/// triangle it is sent, facing the eye or not, so a face that is never seen still costs its share of the frame.
/// </summary>
public static class UnseenFaces
{
    /// <summary>
    /// The lowest and highest the player's eye can be, with room to spare: standing on the floor or the pavement, or
    /// climbed onto a pallet or a stack of boxes. A flat top above the highest or a flat underside below the lowest
    /// is never seen.
    /// </summary>
    public const float EyeLow = PlayerTemplate.EyeHeight - 0.3f;
    public const float EyeHigh = PlayerTemplate.EyeHeight + 0.8f;

    // Where the eye can be, a little generously: in the store grown to its last section, in its doorway, and on our
    // stretch of pavement between the front and the kerb.
    const float Reach = 0.2f;
    static readonly BoxBounds[] EyeRooms =
    [
        new(new Vector3(MinX + Reach, EyeLow, SectionFrom(SectionCount - 1) + Reach), new Vector3(MaxX - Reach, EyeHigh, Depth - Reach)),
        new(new Vector3(MinX - Wall - 0.5f, EyeLow, Door.From), new Vector3(MinX + Reach, EyeHigh, Door.To)),
        new(new Vector3(KerbX + Reach, EyeLow, StreetScenery.YardEnd), new Vector3(MinX - Wall - Reach, EyeHigh, Depth + 3.5f)),
    ];

    // How far a face is looked past along its normal to decide whether a solid lies against it.
    const float Contact = 0.004f;
    const float Tolerance = 1e-4f;

    /// <summary>A copy of the piece without the triangles for which <paramref name="unseen"/> holds.</summary>
    public static MeshBuilder Without(this MeshBuilder b, Func<Vector3, Vector3, Vector3, Vector3, bool> unseen) =>
        new MeshBuilder().Append(b).DropWhere(unseen);

    /// <summary>
    /// Flat tops above every eye and flat undersides below every eye, which only ever show their backs. A piece
    /// that is placed on something says how high its origin stands.
    /// </summary>
    public static MeshBuilder WithoutFacesOutOfEyeLine(this MeshBuilder b, float standsAt = 0) =>
        b.Without((p0, p1, p2, n) =>
        {
            if (n.Y > 0.999f) return MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y)) + standsAt > EyeHigh;
            if (n.Y < -0.999f) return MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y)) + standsAt < EyeLow;
            return false;
        });

    /// <summary>Faces that lie against one of the solids, or inside it: the backs of things on walls, the ends of pieces laid end to end.</summary>
    public static MeshBuilder WithoutBuriedFaces(this MeshBuilder b, IReadOnlyList<BoxBounds> solids) =>
        b.Without((p0, p1, p2, n) =>
        {
            var step = n * Contact;
            Vector3 a = p0 + step, c = p1 + step, d = p2 + step, centre = (a + c + d) / 3;
            foreach (var box in solids)
                if (Inside(box, a) && Inside(box, c) && Inside(box, d) && Inside(box, centre)) return true;
            return false;
        });

    /// <summary>
    /// Faces turned toward <paramref name="wall"/> (in the piece's own space) that lie at least
    /// <paramref name="beyond"/> out that way from the origin, for a piece that always stands or hangs with that side
    /// to a wall: no eye gets behind it, nor far enough round its side to look back at them.
    /// </summary>
    public static MeshBuilder WithoutFacesToward(this MeshBuilder b, Vector3 wall, float beyond = float.MinValue)
    {
        var toward = Vector3.Normalize(wall);
        return b.Without((p0, p1, p2, n) => Vector3.Dot(n, toward) > 0.999f &&
            MathF.Min(Vector3.Dot(p0, toward), MathF.Min(Vector3.Dot(p1, toward), Vector3.Dot(p2, toward))) >= beyond);
    }

    /// <summary>
    /// Faces of a piece fixed in the world that turn their backs on every place the eye can be: the far sides of
    /// trees, posts and buildings out of doors, the outsides of the walls no one walks round.
    /// </summary>
    public static MeshBuilder WithoutFacesTurnedFromEveryEye(this MeshBuilder b) =>
        b.Without((p0, _, _, n) =>
        {
            foreach (var room in EyeRooms)
                for (int corner = 0; corner < 8; corner++)
                {
                    var eye = new Vector3((corner & 1) == 0 ? room.Min.X : room.Max.X, (corner & 2) == 0 ? room.Min.Y : room.Max.Y, (corner & 4) == 0 ? room.Min.Z : room.Max.Z);
                    if (Vector3.Dot(n, eye - p0) > -Tolerance) return false;
                }
            return true;
        });

    static bool Inside(BoxBounds box, Vector3 p) =>
        p.X >= box.Min.X - Tolerance && p.X <= box.Max.X + Tolerance &&
        p.Y >= box.Min.Y - Tolerance && p.Y <= box.Max.Y + Tolerance &&
        p.Z >= box.Min.Z - Tolerance && p.Z <= box.Max.Z + Tolerance;
}
