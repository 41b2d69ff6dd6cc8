using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Which of the frame's mesh passes a draw belongs to, in drawing order. The scenery (the large merged meshes: the
/// building, the street) goes first, then the contact shadows (<see cref="Mesh.ContactShadow"/>) that lie on the
/// ground, then the other opaque meshes over them, then the shadows that lie on what those hold up (goods on a shelf
/// board), each keeping the darker of theirs and what is drawn; a held thing lays none.
/// </summary>
enum MeshPass : byte { Scenery, GroundShadow, Opaque, Shadow, Translucent, OverlayOpaque, OverlayTranslucent }

/// <summary>Copies of one mesh drawn in one call: a run of the plan's instances, and the world box round them.</summary>
struct MeshBatch
{
    public Mesh Mesh;
    public MeshPass Pass;
    /// <summary>Every copy is out of doors (<see cref="MeshDraw.Outdoors"/>).</summary>
    public bool Outdoors;
    public int FirstInstance, InstanceCount;
    public Vector3 Min, Max;
    /// <summary>Distance from the eye that orders the batch within its pass.</summary>
    public float SortKey;
}

/// <summary>
/// Turns a frame's mesh draws into batches. Opaque copies of one mesh become one instanced batch, and batches go near
/// to far so that the depth test rejects hidden pixels before they are shaded; see-through draws stay single and go
/// far to near, so glass blends over what is behind it. The scenery has a pass of its own before the rest: the player
/// is inside it, so it covers most of the picture, and software GL fills those pixels on its workers while the frame
/// thread goes on shading the many small things that stand in front of it, rather than after them, where the picture's
/// last pixels are waited for. For the same reason the shadows on the ground are drawn straight after it: the things
/// drawn later cover them where they stand in front, as their own depth is written and a shadow's is not.
/// Arrays are kept from frame to frame: a steady frame allocates nothing.
/// </summary>
sealed class DrawPlan(Func<Mesh, bool> translucent, Func<Mesh, bool> scenery)
{
    /// <summary>
    /// A shadow whose top is no higher than this lies on the ground (the floor, the pavement), which the scenery holds;
    /// one higher up lies on a thing that is drawn in the opaque pass, and is drawn after it.
    /// </summary>
    public const float GroundHeight = 0.05f;

    struct Entry
    {
        public int Draw, MeshId;
        public MeshPass Pass;
        public float Distance;
    }

    // Sorting through an IComparer wraps its Compare in a fresh delegate on every call; these are made once. Passes
    // compare as numbers: an enum's CompareTo takes an object, and boxes on every comparison.
    // Copies of one mesh keep the draw list's order, not the eye's, so a batch of the same copies is the same from
    // frame to frame as the eye moves (a merged batch is kept while it is); the batch sorts by its nearest copy.
    static readonly Comparison<Entry> entryOrder = (a, b) =>
        a.Pass != b.Pass ? (int)a.Pass - (int)b.Pass
        : a.MeshId != b.MeshId ? a.MeshId.CompareTo(b.MeshId)
        : a.Draw.CompareTo(b.Draw);

    static readonly Comparison<MeshBatch> batchOrder = (a, b) =>
        a.Pass != b.Pass ? (int)a.Pass - (int)b.Pass : a.SortKey.CompareTo(b.SortKey);

    Entry[] entries = new Entry[256];
    InstanceData[] instances = new InstanceData[256];
    MeshBatch[] batches = new MeshBatch[256];
    static readonly int PassCount = Enum.GetValues<MeshPass>().Length;
    readonly int[] passStart = new int[PassCount + 1];

    public int InstanceCount { get; private set; }
    public InstanceData[] Instances => instances;

    /// <summary>The batches of one pass, in drawing order.</summary>
    public ReadOnlySpan<MeshBatch> Pass(MeshPass pass) =>
        batches.AsSpan(passStart[(int)pass], passStart[(int)pass + 1] - passStart[(int)pass]);

    public void Build(List<MeshDraw> draws, Vector3 eye)
    {
        int n = 0;
        if (entries.Length < draws.Count) entries = new Entry[draws.Count * 2];
        for (int i = 0; i < draws.Count; i++)
        {
            var d = draws[i];
            if (d.Tint.A == 0 || d.Mesh.Indices.Length == 0 || (d.Overlay && d.Mesh.ContactShadow)) continue;
            bool seeThrough = !d.Mesh.ContactShadow && (d.Tint.A < 255 || translucent(d.Mesh));
            var pass = PassOf(d, seeThrough);
            var centre = Vector3.Transform((d.Mesh.BoundsMin + d.Mesh.BoundsMax) * 0.5f, d.World);
            float distance = Vector3.Distance(centre, eye);
            if (!float.IsFinite(distance)) distance = float.MaxValue;
            // See-through draws are never merged and sort far first.
            entries[n++] = new Entry
            {
                Draw = i, Pass = pass, MeshId = seeThrough ? i : d.Mesh.Id, Distance = seeThrough ? -distance : distance,
            };
        }
        entries.AsSpan(0, n).Sort(entryOrder);

        if (instances.Length < n) instances = new InstanceData[n * 2];
        if (batches.Length < n) batches = new MeshBatch[n * 2];
        int batchCount = 0;
        for (int k = 0; k < n; k++)
        {
            var e = entries[k];
            var d = draws[e.Draw];
            instances[k] = InstanceData.Of(d.World, d.Tint);
            var (min, max) = WorldBox(d.Mesh, d.World);
            bool joins = k > 0 && entries[k - 1].Pass == e.Pass && entries[k - 1].MeshId == e.MeshId;
            if (joins)
            {
                ref var b = ref batches[batchCount - 1];
                b.InstanceCount++;
                b.Outdoors &= d.Outdoors;
                b.Min = Vector3.Min(b.Min, min);
                b.Max = Vector3.Max(b.Max, max);
                b.SortKey = MathF.Min(b.SortKey, e.Distance);
                continue;
            }
            batches[batchCount++] = new MeshBatch
            {
                Mesh = d.Mesh, Pass = e.Pass, Outdoors = d.Outdoors, FirstInstance = k, InstanceCount = 1, Min = min, Max = max, SortKey = e.Distance,
            };
        }
        InstanceCount = n;
        batches.AsSpan(0, batchCount).Sort(batchOrder);
        for (int p = 0, at = 0; p <= PassCount; p++)
        {
            passStart[p] = at;
            while (at < batchCount && (int)batches[at].Pass == p) at++;
        }
        // Drop the meshes held from this frame, so a mesh content let go is not kept alive by the plan.
        for (int b = batchCount; b < batches.Length && batches[b].Mesh != null; b++) batches[b].Mesh = null!;
    }

    MeshPass PassOf(in MeshDraw d, bool seeThrough)
    {
        if (d.Mesh.ContactShadow) return WorldBox(d.Mesh, d.World).Max.Y <= GroundHeight ? MeshPass.GroundShadow : MeshPass.Shadow;
        if (d.Overlay) return seeThrough ? MeshPass.OverlayTranslucent : MeshPass.OverlayOpaque;
        if (seeThrough) return MeshPass.Translucent;
        return scenery(d.Mesh) ? MeshPass.Scenery : MeshPass.Opaque;
    }

    /// <summary>The world-space box round a mesh's bounds placed by a matrix.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBox(Mesh mesh, in Matrix4x4 world) =>
        WorldBox(mesh.BoundsMin, mesh.BoundsMax, world);

    public static (Vector3 Min, Vector3 Max) WorldBox(Vector3 min, Vector3 max, in Matrix4x4 world)
    {
        var centre = Vector3.Transform((min + max) * 0.5f, world);
        var e = (max - min) * 0.5f;
        var extent = new Vector3(
            MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z,
            MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z,
            MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z);
        return (centre - extent, centre + extent);
    }
}
