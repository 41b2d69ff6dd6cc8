using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Catalogue;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>A thought bubble showing the icon of the product a customer wants.</summary>
public sealed class ClientCloud : Component
{
    public Image? objectSpriteRenderer;

    public void SetWantedProduct(int productId)
    {
        if (objectSpriteRenderer == null) return;
        var texture = ProductManager.Instance?.GetProductData(productId)?.ProductSprite;
        objectSpriteRenderer.Sprite = texture != null ? new UiSprite(texture) : null;
    }
}
