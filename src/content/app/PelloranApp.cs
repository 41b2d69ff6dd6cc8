using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Content.App;

/// <summary>Boots the game: a world with its systems and the shipped scene.</summary>
public static class PelloranApp
{
    public static World Boot(HostServices host, PlatformServices platform)
    {
        var world = new World(host);
        RenderSystem.Of(world);
        world.Instantiate(StoreScene.Build);
        return world;
    }
}
