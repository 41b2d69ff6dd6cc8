using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Boxes;

namespace Quillvane.PelloranGame.Store.Hub;

/// <summary>The parent of every loose box: it puts new ones inside its spawn spheres and lost ones back in its safe area.</summary>
public sealed class ObjectSpawner : Component
{
    /// <summary>Where new boxes appear: a random point inside one of these spheres.</summary>
    public List<SphereCollider> SpawnColliders { get; set; } = [];
    /// <summary>Two opposite corners of the box where boxes found in a bad place are put back.</summary>
    public Transform? SaveAreaLeft { get; set; }
    public Transform? SaveAreaRight { get; set; }

    /// <summary>A copy of the template at a random point of a random spawn sphere.</summary>
    public Node SpawnObject(Func<Node> template)
    {
        var random = World.Random;
        var point = Transform.Position;
        if (SpawnColliders.Count > 0)
        {
            var sphere = SpawnColliders[random.Range(0, SpawnColliders.Count)];
            // The sphere's own centre offset and scale are not applied: only its radius and its object's position.
            point = InsideUnitBall() * sphere.Radius + sphere.Transform.Position;
        }
        return SpawnObject(template, point);
    }

    public Node SpawnObject(Func<Node> template, Vector3 point)
    {
        var node = World.Instantiate(template);
        BodyPlacement.MoveTo(node.Transform, point);
        node.SetParent(Node, keepWorld: true);
        return node;
    }

    /// <summary>A point drawn uniformly inside the safe area, one axis after another.</summary>
    public Vector3 GetSaveAreaPosition()
    {
        var random = World.Random;
        var left = SaveAreaLeft?.Position ?? Transform.Position;
        var right = SaveAreaRight?.Position ?? Transform.Position;
        float x = random.Value() * (right.X - left.X) + left.X;
        float y = random.Value() * (right.Y - left.Y) + left.Y;
        float z = random.Value() * (right.Z - left.Z) + left.Z;
        return new Vector3(x, y, z);
    }

    Vector3 InsideUnitBall()
    {
        var random = World.Random;
        Vector3 v;
        do v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (v.LengthSquared() > 1f);
        return v;
    }
}
