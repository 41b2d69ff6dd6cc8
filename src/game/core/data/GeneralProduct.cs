using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data.Resources;

namespace Quillvane.PelloranGame.Core.Data;

/// <summary>
/// Everything the store can buy: a product, a furniture piece or a licence. Authored as content and never changed at
/// run time, except for the models and icon it loads and keeps.
/// </summary>
public abstract class GeneralProduct : IBuyable
{
    public static readonly string baseProductsPath = "_Prefabs/";
    public static readonly string baseSpritePath = "_Sprites/";

    /// <summary>Unique within its kind (products, furniture, licences).</summary>
    public int productId { get; init; }
    /// <summary>Model name of the box it is delivered in.</summary>
    public string cardboxPrefabName { get; init; } = "";
    public string productPrefabName { get; init; } = "";
    public string spritePathName { get; init; } = "";
    /// <summary>Purchase price of one unit.</summary>
    public float unitPrice { get; init; } = 0.99f;
    /// <summary>Units in one delivered box.</summary>
    public int boxNumber { get; init; } = 12;

    CachedResource<Func<Node>> cardbox;
    CachedResource<Func<Node>> prefab;
    CachedResource<Texture> sprite;

    public int ProductId => productId;
    public int AmountInBox => boxNumber;

    /// <summary>The template of its delivery box.</summary>
    public Func<Node>? CardboxPrefab => cardbox.Get(baseProductsPath + cardboxPrefabName, static (r, p) => r.Prefab(p));

    /// <summary>The template of its model; none when the content has no such model.</summary>
    public Func<Node>? ProductPrefab => prefab.Get(baseProductsPath + productPrefabName, static (r, p) => r.Prefab(p));

    /// <summary>Its icon; none when the content has no such icon.</summary>
    public Texture? ProductSprite => sprite.Get(baseSpritePath + spritePathName, static (r, p) => r.Sprite(p));

    /// <summary>The price of ordering one box.</summary>
    public float GetBoxPrice() => unitPrice * boxNumber;

    public virtual float GetPrice() => unitPrice;
    public virtual bool IsUnlocked() => true;
    public abstract string GetName();
}
