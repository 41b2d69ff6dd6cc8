using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Input;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Content.Tests.Scenery;

/// <summary>
/// The shipped store with the input front, walked with the keys. Disposing it fails the test on any error logged.
/// </summary>
sealed class WalkableStore : IDisposable
{
    public readonly RecordingLog Log = new();
    public readonly World World;
    public readonly PlayerObject Body;
    public readonly StoreNodes Nodes;

    public WalkableStore()
    {
        World = new World(TestHost.Services(Log, width: 1280, height: 720));
        Nodes = StoreAnchors.Find(World.Instantiate(StoreScene.Build));
        World.Spawn(new Node("Input") { new PlayerInputSystem() });
        Body = World.Find<PlayerObject>()!;
        Seconds(0.2f);
    }

    public Vector3 Position => Body.Transform.Position;

    public void Hold(Key key, float seconds)
    {
        World.Input.Queue(new KeyEvent(key, true));
        Seconds(seconds);
        World.Input.Queue(new KeyEvent(key, false));
        Seconds(0.1f);
    }

    public void Seconds(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) World.Tick(1 / 60f);
    }

    /// <summary>Shows the first <paramref name="count"/> sections and moves the wall past them, as the store does.</summary>
    public void Enlarge(int count)
    {
        for (int i = 0; i < count; i++) Nodes.StoreUpgrades[i].SetActive(true);
        var step = Nodes.WallNext.Transform.Position - Nodes.WallBase.Transform.Position;
        Nodes.MovableWall.Transform.Position = Nodes.WallBase.Transform.Position + step * count;
        Seconds(0.1f);
    }

    public void Dispose()
    {
        World.Dispose();
        Assert.Equal("", string.Join("\n", Log.Errors));
    }
}
