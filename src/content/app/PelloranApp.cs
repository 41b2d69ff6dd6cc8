/*
 * Builds a running game world in one pass: engine services and the catalogue first, then the
 * scene, the HUD and the managers, and last the links between them. Boot hangs the store's parts
 * on the scene's nodes while the scene is still unspawned, then finds the cameras, player and
 * sound by searching the spawned store. Game logic and screens are joined through seams,
 * properties and events filled here. The caller gets the world back with those links in place.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Content.Catalogue.Furnishings;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Content.Scenery.People;
using Quillvane.PelloranGame.Content.Scenery.Player;
using Quillvane.PelloranGame.Content.Scenery.Props;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Content.Screens;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.Content.Strings;
using Quillvane.PelloranGame.Content.Sounds;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Platform;
using Quillvane.PelloranGame.UI;

using Quillvane.PelloranGame.Store.Checkouts;

namespace Quillvane.PelloranGame.Content.App;

/// <summary>Boots the game: a world with its systems and the shipped scene.</summary>
public static class PelloranApp
{
    public static World Boot(HostServices host, PlatformServices platform)
    {
        var world = new World(host);
        RenderSystem.Of(world);
        var text = new SkiaTextEngine(host.Log, host.Language);
        // The text engine is created here rather than by the world, so its disposal has to be tied
        // to the world's teardown.
        world.AtTeardown(text.Dispose);
        GameIcons.Register(text.Icons);
        UiSystem.Of(world).Text = text;
        GameStrings.Install(world);
        var catalogue = StoreCatalogue.Install(world);

        var scene = StoreScene.Build();
        var anchors = StoreAnchors.Find(scene);
        // Wiring comes before the spawn because the store lists the furniture under its parents as
        // it is made. It also adds the box spawner that StoreWiring.Hub fetches further down, so
        // the hub cannot be built first.
        var building = StoreWiring.Wire(anchors, catalogue);
        var computer = ComputerProp.Equip(anchors.Computer);
        var store = world.Spawn(scene);
        var hud = world.Instantiate(HudScreens.Build).GetComponent<MainUIManager>()!;
        world.Spawn(FurnitureRig.Manager(catalogue));
        var managers = world.Spawn(Managers.Build());
        // The new-game save goes in as a delegate, not as text, so nothing is read on this line;
        // Read returns null when the resource is absent.
        managers.GetComponent<DataSaver>()!.Init(new SaveSetup { NewGameSave = NewGameSave.Read, Platform = platform, WriteInBackground = true });

        var game = managers.GetComponent<GameManager>()!;
        StreetPeople.Wire(store, managers.GetComponent<ClientManager>()!);
        var playerCamera = store.FindDeep(StoreScene.CameraName)?.GetComponent<Camera>();
        game.MainCam = playerCamera;
        game.playerCam = playerCamera;
        // With no camera found the list is empty rather than holding a null.
        game.VirtualCams = playerCamera != null ? [playerCamera] : [];
        game.toolCam = store.FindDeep(PlayerTemplate.ToolCameraName)?.GetComponent<Camera>();
        var player = store.GetComponentInChildren<PlayerManager>();
        game.Seams.IncomeBonus = player;
        if (player != null) player.Seams.IncomeBonusScreen = hud.IncomeBonusScreen;
        game.mainUIManager = hud;
        var sound = store.GetComponentInChildren<SoundEngine>()!;
        hud.Sounds = sound;
        game.gameData = catalogue.GameData;
        game.Seams.Currency = hud;
        game.Seams.Screens = hud;
        computer.Opener = game;
        // Relies on the ProductManager spawned by StoreCatalogue.Install above: with no instance,
        // Wire returns early and the catalogue gets neither its shop screen nor its cart view.
        ShopWiring.Wire(hud, building);
        hud.Strings = new GameUiStrings(world);
        hud.WelcomeConfirmed += game.CofirmWelcomeMessage;
        hud.EndDayPressed += game.EndDay;
        // The change screen shows the cash display of whichever counter the player serves at.
        // The client manager walks each counter's paid customers out.
        foreach (var counter in building.GetCheckouts().OfType<Checkout>())
        {
            counter.CashPaymentView = hud.GiveChangeScreen?.Labels;
            counter.Customers = managers.GetComponent<ClientManager>();
        }

        // Without a player camera neither the hub nor the interaction system is created, so the
        // door sign gets no store, the goods seam is not set and no environment joins the timed
        // writes.
        if (playerCamera != null)
        {
            var hub = world.Spawn(StoreWiring.Hub(anchors, building, store.GetComponentInChildren<LightingRig>()), store);
            if (hub.GetComponent<Store.Hub.Environment>() is { } environment)
            {
                if (building.OpenBadge is { } sign) sign.Store = environment;
                game.Seams.Goods = environment;
                managers.GetComponent<DataSaver>()!.RegisterTimedWriter(environment);
            }
            var interaction = world.Spawn(InteractionRig.Build(playerCamera, hud, anchors.CardboxSpawner)).GetComponent<InteractionSystem>()!;
            interaction.Effects = sound;
            if (store.GetComponentInChildren<PlayerObject>() is { } body)
            {
                interaction.Player = new PlayerHands(body);
                body.WalkSounds = sound;
            }
        }
        return world;
    }
}
