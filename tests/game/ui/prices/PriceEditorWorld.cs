using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Tests.Economy;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Prices;
using Hub = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Tests.Prices;

/// <summary>
/// The game core over a new game (see <see cref="EconomyWorld"/>) with the price editor in its display, a scene hub
/// holding two tags of a product and one of another, and the interface sounds written down.
/// </summary>
sealed class PriceEditorWorld : IDisposable
{
    /// <summary>Unit price 0.99, market price 2.99, a margin of half the market price, premium from 1.01 times it.</summary>
    public static readonly ProductData Rounds = new() { productId = 1, productNameLocalizationKey = "PRODUCT_ROUNDS", unitPrice = 0.99f, marketPrice = 2.99f };
    public static readonly ProductData Caps = new() { productId = 2, productNameLocalizationKey = "PRODUCT_CAPS", unitPrice = 3f, marketPrice = 5f };

    public readonly EconomyWorld Core;
    public readonly EditPriceScreen Editor;
    public readonly List<UIClipType> Played = new();
    public readonly TagText[] RoundsTags = [new(), new()];
    public readonly TagText CapsTag = new();

    public PriceEditorWorld(int premium = 10)
    {
        Core = new EconomyWorld(setUp: saver => saver.SetPlayerValue(SaveKeys.Premium, premium));
        Core.Game.Seams.Sound = new Sounds(Played);
        var screen = new Node("Price editor") { UiRect.Stretch(), new View() };
        Label Text(string name)
        {
            var label = new Label();
            screen.Add(new Node(name) { label });
            return label;
        }
        Editor = new EditPriceScreen
        {
            Price = Text("Price"), Cost = Text("Cost"), CostLabel = Text("Cost label"), MarketPrice = Text("Market price"),
            Profit = Text("Profit"), ProductName = Text("Name"), PremiumPrice = Text("Premium"), Slider = new Slider(),
        };
        screen.Add(Editor);
        screen.Add(Editor.Slider);
        var hud = Core.World.Find<MainUIManager>()!;
        hud.PriceScreen = Editor;
        Core.World.Spawn(screen.Inactive(), hud.Node);
        var hub = Core.World.Spawn(new Node("Hub") { new Hub() }).GetComponent<Hub>()!;
        foreach (var text in RoundsTags) hub.AddPriceLabel(Rounds, Tag(text));
        hub.AddPriceLabel(Caps, Tag(CapsTag));
        Core.Frame();
        Core.Store.Calls.Clear();
    }

    PriceLabel Tag(TagText text) => Core.World.Spawn(new Node("Tag") { new PriceLabel { Price = text } }).GetComponent<PriceLabel>()!;

    /// <summary>A click on a tag of the product: the editor opens for it.</summary>
    public void Open(ProductData product)
    {
        Core.Game.ShowPriceChangeLabel(product);
        Core.Run(0.3f);
    }

    /// <summary>Moves the slider as a drag would, then confirms.</summary>
    public void Confirm(float slider)
    {
        Editor.Slider!.Value = slider;
        Editor.ConfirmPrice();
        Core.Run(0.3f);
    }

    public int Premium => Core.Saver.GetPremium();
    public string Shown => Editor.Price!.Text;

    public void Dispose() => Core.Dispose();

    public sealed class TagText : IPriceText
    {
        public string Text { get; set; } = "";
    }

    sealed class Sounds(List<UIClipType> played) : IGameSounds
    {
        public void PlayMusic(MusicType type) { }
        public void PlayUIClip(UIClipType clip) => played.Add(clip);
    }
}
