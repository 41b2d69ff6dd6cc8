using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.Engine.Text;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>A floating text label in the world that grows in when it appears and keeps facing what it tracks.</summary>
public sealed class Info3dObject : Component, IUpdatable
{
    public FloatingText? label;
    public Transform? tracked;

    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, 0.3f);
    }

    public void SetLabel(string lab)
    {
        if (label != null) label.Text = lab;
    }

    public void SetTracking(Transform? tr)
    {
        tracked = tr;
        if (tr != null) Transform.Face(tr);
    }

    public void Update()
    {
        if (tracked is { } tr && tr.Node.IsAlive) Transform.Face(tr);
    }
}
