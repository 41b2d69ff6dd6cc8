using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.UI.Shop.Cards;

/// <summary>A furniture or decoration card; a locked piece names the licence it needs.</summary>
public sealed class FurnitureEntry : BaseProductEntry
{
    /// <summary>Shown only while the piece is locked.</summary>
    public Node? LockedView { get; set; }
    public Label? LockedInfo { get; set; }

    public FurnitureData? FurnitureData => currentProduct as FurnitureData;

    public override void ShowLocked(bool locked)
    {
        UpdateCurrentProductData();
        LockedView?.SetActive(locked);
        if (locked && LockedInfo != null && FurnitureData?.ProductLicense is { } licence) LockedInfo.Text = RequiredLicenceText(licence);
    }
}
