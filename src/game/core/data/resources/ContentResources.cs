using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Core.Data.Resources;

/// <summary>
/// The running game's content resources, installed at boot into the world's own slot, so a world booted again (or one
/// on another thread) starts without them.
/// </summary>
public static class ContentResources
{
    static readonly WorldStatic<IContentResources?> source = new();

    public static IContentResources? Source => source.Value;

    public static void Install(World world, IContentResources resources) => source.Set(world, resources);

    public static Func<Node>? Prefab(string path) => Source?.Prefab(path);
    public static Texture? Sprite(string path) => Source?.Sprite(path);
}
