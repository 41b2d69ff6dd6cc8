using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

/// <summary>A headless world with the interface system, a fake text engine and a pointer to press with.</summary>
public sealed class UiWorld : IDisposable
{
    public readonly RecordingLog Log = new();
    public readonly World World;
    public readonly UiSystem Ui;
    public readonly FakeTextEngine Text = new();

    public UiWorld(int width = 1920, int height = 1080)
    {
        World = new World(TestHost.Services(Log, width: width, height: height));
        Ui = UiSystem.Of(World);
        Ui.Text = Text;
    }

    public Node Spawn(Node root)
    {
        World.Spawn(root);
        Frame();
        return root;
    }

    public void Frame(float dt = 1 / 60f) => World.Tick(dt);

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f) Frame();
    }

    /// <summary>The window point (pixels from the bottom left) at the centre of a laid-out node.</summary>
    public Vector2 ScreenPointOf(Node node) => Ui.ToScreen(node.GetComponent<UiRect>()!.Box.Centre);

    public void Queue(PointerPhase phase, Vector2 at) => World.Input.Queue(new PointerEvent(phase, at));

    /// <summary>A press and release at a point, both landing in the next frame.</summary>
    public void Tap(Vector2 at)
    {
        Queue(PointerPhase.Down, at);
        Queue(PointerPhase.Up, at);
        Frame();
    }

    public void Tap(Node node) => Tap(ScreenPointOf(node));

    public void Dispose()
    {
        World.Dispose();
        Assert.Empty(Log.Errors);
    }
}
