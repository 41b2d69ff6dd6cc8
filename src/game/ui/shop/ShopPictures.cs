using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Startup;
using StoreView = Quillvane.PelloranGame.UI.Shop.Lists.StoreView;

namespace Quillvane.PelloranGame.UI.Shop;

/// <summary>
/// Draws the pictures of the shop's cards from their models one a frame once the game is up, so neither the start nor
/// the first opening of the shop waits for all of them. A card that comes into sight first draws its own.
/// </summary>
public sealed class ShopPictures : Component, Quillvane.Engine.Scene.IUpdatable
{
    public ShopScreen? Shop { get; set; }

    public void Update()
    {
        if (Shop == null || GameManager.Instance is not { DataLoaded: true }) return;
        foreach (var view in new StoreView?[] { Shop.ProductStoreView, Shop.FurnitureStoreView, Shop.DecorationsStoreView })
            foreach (var child in view?.ProductParent?.Children ?? [])
                if (child.GetComponent<Cards.BaseProductEntry>()?.PreparePicture() == true) return;
        Enabled = false;
    }
}
