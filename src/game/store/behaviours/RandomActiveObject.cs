using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Shows one of the listed objects, drawn at random each time the scene starts, and hides the rest.</summary>
public sealed class RandomActiveObject : Component
{
    public List<Node> objects = new();

    protected override void Start()
    {
        if (objects.Count == 0) return;
        foreach (var o in objects) o.SetActive(false);
        objects[World.Random.Range(0, objects.Count)].SetActive(true);
    }
}
