using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Rendering;

/// <summary>
/// Puts the enabled mesh renderers that the main camera can see into the draw list (frustum culling on their bounds),
/// each with the level of detail (<see cref="LodGroup"/>) for the distance it is drawn from.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    readonly List<MeshRenderer> renderers = new();
    readonly List<LodGroup> levels = new();
    internal readonly List<Camera> Cameras = new();
    internal LightingRig? Rig;
    internal readonly List<Enclosure> Enclosures = new();

    public int Order => 100;
    public int LastDrawnTriangles { get; private set; }
    public int LastDrawnMeshes { get; private set; }

    public static RenderSystem Of(World world)
    {
        if (world.GetSystem<RenderSystem>() is { } s) return s;
        var system = new RenderSystem();
        world.AddSystem(system);
        return system;
    }

    internal void Add(MeshRenderer r) => renderers.Add(r);
    internal void Remove(MeshRenderer r) => renderers.Remove(r);
    internal void Add(LodGroup l) => levels.Add(l);
    internal void Remove(LodGroup l) => levels.Remove(l);

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras) if (c.IsMain && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public void Draw(DrawList list)
    {
        if (Rig != null)
        {
            list.Lighting = Rig.Lighting;
            list.Lights.AddRange(Rig.Lamps);
        }
        var cam = MainCamera;
        if (cam == null) return;
        var t = cam.Transform;
        list.Camera = new CameraView
        {
            Position = t.Position, Rotation = t.Rotation, FieldOfView = cam.FieldOfView, Near = cam.Near, Far = cam.Far,
        };
        foreach (var e in Enclosures)
        {
            if (!e.IsActiveAndEnabled) continue;
            list.Roofed = e.Inside;
            if (!e.Holds(t.Position)) continue;
            list.Enclosed = true;
            list.Room = e.Inside;
            for (int i = 0; i < e.Openings.Count; i++) list.Openings.Add(e.Openings[i]);
            break;
        }
        // Each thing's level of detail first: the bounds culled below are those of the mesh it will draw.
        for (int i = 0; i < levels.Count; i++) levels[i].Choose(t.Position);
        var frustum = new Frustum(list.Camera, aspect: (float)cam.World.Screen.Width / cam.World.Screen.Height);
        int tris = 0, meshes = 0;
        foreach (var r in renderers)
        {
            var world = r.Transform.WorldMatrix;
            if (!r.Overlay && !frustum.Intersects(r.Mesh.BoundsMin, r.Mesh.BoundsMax, world)) continue;
            list.Meshes.Add(new MeshDraw { Mesh = r.Mesh, World = world, Tint = r.Tint, Overlay = r.Overlay, Outdoors = r.Outdoors });
            tris += r.Mesh.TriangleCount;
            meshes++;
        }
        LastDrawnTriangles = tris;
        LastDrawnMeshes = meshes;
    }
}
