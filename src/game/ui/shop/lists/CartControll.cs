using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.UI.Shop.Lists;

/// <summary>
/// The cart bar: how many boxes the cart holds and what they cost, a button that pays the cart and one that empties
/// it. A cart the dollars do not cover is refused with the wrong sound, and everything stays as it was.
/// </summary>
public sealed class CartControll : Component
{
    public Label? Amount { get; set; }
    public Label? Price { get; set; }

    /// <summary>Raised once a cart is paid: the shop screen closes behind it.</summary>
    public event Action? Bought;

    /// <summary>The price as the player's device writes money: "$" and two decimals.</summary>
    public void UpdateContent(int amount, float price)
    {
        if (Price != null) Price.Text = "$" + price.ToString("F2", CultureInfo.CurrentCulture);
        if (Amount != null) Amount.Text = ShopFeedback.Number(amount);
    }

    public void Buy()
    {
        ShopFeedback.Play(UIClipType.CLICK);
        var catalogue = ProductManager.Instance;
        if (catalogue == null || !catalogue.CanBuyCurrentCart())
        {
            ShopFeedback.Play(UIClipType.WRONG);
            return;
        }
        catalogue.BuyCurrentCart();
        ShopFeedback.Game.ShowInGame();
        Bought?.Invoke();
    }

    public void Clear()
    {
        ShopFeedback.Play(UIClipType.CLICK);
        ProductManager.Instance?.ClearCurrentCart();
    }
}
