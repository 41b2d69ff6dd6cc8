using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a node relative to its parent. Space is left-handed, +Y up, +Z forward, +X right;
/// Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    readonly Node node;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool dirty = true;

    internal Transform(Node node) => this.node = node;

    public Node Node => node;
    public Transform? Parent => node.Parent?.Transform;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>Local to world matrix (row vectors, as System.Numerics: v * M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (dirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                            Matrix4x4.CreateTranslation(localPosition);
                world = Parent is { } p ? local * p.WorldMatrix : local;
                dirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is { } p && Matrix4x4.Invert(p.WorldMatrix, out var inv)) LocalPosition = Vector3.Transform(value, inv);
            else LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        // The local turn is applied first, then the parent's: as a product that is parent * local.
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * localRotation) : localRotation;
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));
    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(worldPoint, inv) : worldPoint;

    public int ChildCount => node.Children.Count;
    public Transform GetChild(int index) => node.Children[index].Transform;

    public void SetParent(Transform? parent, bool keepWorld = true) => node.SetParent(parent?.Node, keepWorld);

    /// <summary>Changes whenever the world matrix may have changed, so that a watcher compares one number, not a matrix.</summary>
    internal int Version;

    // A dirty parent implies dirty descendants: a child can only turn clean by reading its parent's matrix.
    internal void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        Version++;
        // By index: a foreach through the read-only list boxes an enumerator, and an animated body marks its joints
        // dirty every frame.
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }
}
