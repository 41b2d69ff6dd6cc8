using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Core.Data.Resources;

/// <summary>
/// The running game's content resources, installed at boot. The slot is cleared when the world that installed it is
/// torn down, so a world booted again starts without them.
/// </summary>
public static class ContentResources
{
    public static IContentResources? Source { get; private set; }

    public static void Install(World world, IContentResources source)
    {
        Source = source;
        world.AtTeardown(() => { if (Source == source) Source = null; });
    }

    public static Func<Node>? Prefab(string path) => Source?.Prefab(path);
    public static Texture? Sprite(string path) => Source?.Sprite(path);
}
