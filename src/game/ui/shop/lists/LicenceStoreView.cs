namespace Quillvane.PelloranGame.UI.Shop.Lists;

/// <summary>The grid of licence cards: a plain store view whose cards buy at once.</summary>
public sealed class LicenceStoreView : StoreView
{
}
