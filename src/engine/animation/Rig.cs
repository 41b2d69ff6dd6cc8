using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Animation;

/// <summary>
/// A jointed body: the named nodes of its tree that turn, each carrying its parts, so a part follows every joint
/// above it. Found by name once, when the body wakes; a clip addresses a joint by its index here. Every joint rests
/// at its built position with no turn, so a clip's keys are the joints' own turns and a missing key is the rest pose.
/// </summary>
public sealed class Rig(params string[] jointNames) : Component
{
    Transform[] joints = [];
    Vector3[] restPositions = [];

    public IReadOnlyList<string> JointNames { get; } = jointNames;
    public int JointCount => JointNames.Count;

    public Transform Joint(int index) => Bound[index];

    /// <summary>The joint of that name; a body built without it is a fault of its template.</summary>
    public Transform Joint(string name) => Bound[IndexOf(name)];

    public int IndexOf(string name)
    {
        for (int i = 0; i < JointNames.Count; i++)
            if (JointNames[i] == name) return i;
        return -1;
    }

    internal Vector3 RestPosition(int index) { _ = Bound; return restPositions[index]; }

    Transform[] Bound
    {
        get
        {
            if (joints.Length == JointNames.Count) return joints;
            var found = new Transform[JointNames.Count];
            restPositions = new Vector3[found.Length];
            for (int i = 0; i < found.Length; i++)
            {
                var node = Node.Name == JointNames[i] ? Node : Node.FindDeep(JointNames[i])
                    ?? throw new InvalidOperationException($"{Node.Name} has no joint {JointNames[i]}");
                found[i] = node.Transform;
                restPositions[i] = node.Transform.LocalPosition;
            }
            return joints = found;
        }
    }

    protected override void Awake() => _ = Bound;
}
