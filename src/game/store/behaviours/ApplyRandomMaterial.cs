using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Dresses every listed renderer in one look drawn at random from the options, each time the scene starts.</summary>
public sealed class ApplyRandomMaterial : Component
{
    public List<MeshRenderer> renderers = new();
    public List<SurfaceMaterial> materialsOptions = new();

    protected override void Start()
    {
        if (materialsOptions.Count == 0) return;
        var material = materialsOptions[World.Random.Range(0, materialsOptions.Count)];
        foreach (var renderer in renderers) material.ApplyTo(renderer);
    }
}
