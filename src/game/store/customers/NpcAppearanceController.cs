using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>
/// Gives a body one of its hairs and one of its faces, drawn from the world's randomness when the body is made (or
/// made ready to walk again), so two people from one template still differ; the rest are hidden.
/// </summary>
public sealed class NpcAppearanceController : Component
{
    public List<Node> hairs = new();
    public List<Node> faces = new();

    protected override void Awake() => Draw();

    /// <summary>Draws the hair and the face afresh.</summary>
    public void Draw()
    {
        ShowOne(hairs);
        ShowOne(faces);
    }

    void ShowOne(List<Node> parts)
    {
        if (parts.Count == 0) return;
        int chosen = World.Random.Range(0, parts.Count);
        for (int i = 0; i < parts.Count; i++) parts[i].SetActive(i == chosen);
    }
}
