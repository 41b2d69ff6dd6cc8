using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Shop.Cards;

/// <summary>One line of a licence card: a product the licence unlocks.</summary>
public sealed class LicenseRowProduct : Component
{
    public Label? ProductName { get; set; }

    /// <summary>The maker in blue before the product's name; with no maker named, the name alone, not set off by a blank.</summary>
    public void SetProduct(string producer, string product) =>
        SetProduct(producer.Length == 0 ? product : "<color=#0B6FFF>" + producer + "</color> " + product);

    public void SetProduct(string product)
    {
        if (ProductName != null) ProductName.Text = product;
    }
}
