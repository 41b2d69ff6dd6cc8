/*
 * Checks the built catalogue, the string tables and the new-game save against one another, mostly
 * without running the game. The catalogue and the tables are static and shared by the tests, which
 * only read them, while the save is parsed afresh where it is needed. Many checks name the
 * offending item in their message, so a bad entry can be found from the test output.
 */
using System.Text.Json;
using Quillvane.Engine.Localization;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Content.Strings;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Tests.Catalogue;

/// <summary>The shipped range holds together: ids, licences, furniture, texts and prices.</summary>
public class CatalogueLintTests
{
    static readonly StoreCatalogue Shipped = StoreCatalogue.Build();
    static readonly IReadOnlyList<StringTableFile> Tables = GameStrings.Source.ReadTables().Select(StringTableFile.Parse).ToList();
    /// <summary>
    /// Furniture and decorations are checked together where the same rule binds both.
    /// </summary>
    static IEnumerable<FurnitureData> AllFurniture => Shipped.Furniture.Concat(Shipped.Decorations);

    /// <summary>
    /// Kept by hand: a product added to the catalogue or taken out of it needs the same change
    /// here.
    /// </summary>
    static readonly string[] ProductModels =
    [
        "pistol_compact", "pistol_service", "revolver_ranch", "smg_carbine", "shotgun_pump", "shotgun_over_under",
        "rifle_bolt", "rifle_lever", "rifle_scoped", "bow_recurve", "bow_compound", "crossbow",
        "ammo_9mm", "ammo_45", "ammo_22", "shells_12ga", "ammo_308", "arrows_pack", "bolts_pack",
        "scope", "binoculars", "hunting_knife", "ear_muffs", "safety_glasses", "cleaning_kit", "paper_targets",
        "game_call", "duck_decoy", "flashlight", "blaze_cap",
    ];

    static readonly string[] FurnitureModels =
    [
        "furniture_shelf", "furniture_guns_rack", "furniture_medium_guns_rack", "furniture_long_guns_rack",
        "furniture_bow_holder", "deco_potted_fern", "deco_deer_mount", "deco_bench", "deco_canoe_paddles", "deco_rug",
    ];

    [Fact]
    public void Every_model_of_the_range_is_sold_once()
    {
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated model
        // makes the sequences differ.
        Assert.Equal(ProductModels.Order(), Shipped.Products.Select(p => p.productPrefabName).Order());
        Assert.Equal(FurnitureModels.Order(), AllFurniture.Select(p => p.productPrefabName).Order());
    }

    [Fact]
    public void Ids_are_unique_within_each_kind_and_sections_count_from_zero()
    {
        AssertUnique("product", Shipped.Products.Select(p => p.productId));
        AssertUnique("licence", Shipped.Licences.All.Select(l => l.LicenseId));
        AssertUnique("licence card", Shipped.Licences.All.Select(l => l.LicenseStoreEntryId));
        // Furniture and decorations share one range of ids, so a decoration may not reuse the id
        // of a shelf.
        AssertUnique("furniture", AllFurniture.Select(p => p.productId));
        // Compared in order: each section's id must equal its place in the list, so four sections
        // are 0, 1, 2, 3.
        Assert.Equal(Enumerable.Range(0, Shipped.Sections.Count), Shipped.Sections.Select(s => s.sectionId));
    }

    static void AssertUnique(string kind, IEnumerable<int> ids)
    {
        // Gathers the repeated ids instead of stopping at the first: 4, 7, 4, 7, 9 reports 4 and
        // 7.
        var twice = ids.GroupBy(id => id).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.True(!twice.Any(), $"{kind} ids used twice: {string.Join(", ", twice)}");
    }

    [Fact]
    public void A_goods_licence_lists_only_goods_and_each_product_belongs_to_one_licence()
    {
        Assert.All(Shipped.Licences.All, l => Assert.All(l.licensedProducts, item => Assert.IsAssignableFrom<ProductData>(item)));
        // A product that came up under two licences would be counted twice on the left and once on
        // the right.
        Assert.Equal(Shipped.Products.Count(), Shipped.Products.Distinct().Count());
    }

    [Fact]
    public void Every_text_key_resolves_in_every_language()
    {
        // Collects keys from the data and from the enum, so a new product or storage type is
        // covered without a change here. The keys in the literal list belong to no data and have
        // to be added by hand.
        var keys = Shipped.Products.Select(p => p.productNameLocalizationKey)
            .Concat(Shipped.Licences.All.SelectMany(l => new[] { l.nameLocalizationKey, l.GetRequiredLicenseLocalizationKey() }))
            .Concat(AllFurniture.Select(f => f.furnitureName))
            .Concat(Enum.GetValues<StorageType>().SelectMany(t => new[] { ProductData.StorageTypeNameKey(t), ProductData.DestinationHintKey(t) }))
            .Concat(["UI_LICENSE", "UI_REQUIRED_LICENSE", "UI_SECTION"])
            .Distinct().ToList();
        // Pairs each table with the keys it lacks, as locale/key, so one run shows all the gaps.
        var missing = Tables.SelectMany(t => keys.Where(k => !t.Entries.ContainsKey(k)).Select(k => $"{t.Locale}/{k}"));
        Assert.Empty(missing);
    }

    [Fact]
    public void Licences_open_at_rising_levels_and_prices_and_a_new_store_holds_the_first()
    {
        var licences = Shipped.Licences.All;
        Assert.Equal((0, 0f), (licences[0].RequiredStoreLevel, licences[0].GetPrice()));
        Assert.Equal(Licences.StarterId, licences[0].LicenseId);
        // Starts at the second licence and compares it with the one before; both level and price
        // must rise strictly, so a tie fails.
        for (int i = 1; i < licences.Count; i++)
        {
            Assert.True(licences[i].RequiredStoreLevel > licences[i - 1].RequiredStoreLevel, $"licence {licences[i].LicenseId} opens no later than the one before");
            Assert.True(licences[i].GetPrice() > licences[i - 1].GetPrice(), $"licence {licences[i].LicenseId} costs no more than the one before");
        }

        using var save = JsonDocument.Parse(NewGameSave.Read()!);
        // This query is lazy and reads the document only when compared, so the save must stay
        // undisposed until then.
        var held = save.RootElement.GetProperty("PlayerData").GetProperty("Player").GetProperty("Licenses").EnumerateArray().Select(e => e.GetInt32());
        Assert.Equal([Licences.StarterId], held);
    }

    [Fact]
    public void Goods_have_furniture_to_go_in_no_later_than_their_licence_opens()
    {
        Assert.All(AllFurniture, f => Assert.True(f.ProductLicense == null || Shipped.Licences.All.Contains(f.ProductLicense),
            $"{f.productPrefabName} needs a licence the shop does not sell"));
        // A lookup gives an empty group for a storage type nobody holds, so the check below fails
        // with its message and not with a missing key. Decorations are left out, as they do not
        // count as places for goods.
        var pieces = Shipped.Furniture.ToLookup(f => f.StorageType);
        Assert.All(Enum.GetValues<StorageType>(), t => Assert.True(pieces[t].Any(), $"no furniture holds {t}"));
        // Makes one pair for each product and the licence that lists it, since the product's
        // opening level comes from the licence.
        var links = Shipped.Licences.All.SelectMany(l => l.licensedProducts.OfType<ProductData>().Select(p => (p, l)));
        // One fitting piece is enough, and the same level will do: goods opening at level 3 pass
        // with furniture for level 3, but not if all of it waits for level 4.
        foreach (var (product, licence) in links)
            Assert.True(pieces[product.StorageType].Any(f => f.ProductLicense == null || f.ProductLicense.RequiredStoreLevel <= licence.RequiredStoreLevel),
                $"{product.productPrefabName} opens before any furniture that holds it");
    }

    [Fact]
    public void Every_product_earns_at_the_market_price_sells_above_it_and_can_be_priced_out_of_reach()
    {
        // The market price is on both sides of the second check, so only the factors matter: with
        // a premium factor of 1.5 the affordable factor must be above 1.8.
        Assert.All(Shipped.Products, p =>
        {
            Assert.True(p.unitPrice > 0 && p.unitPrice < p.MarketPrice, $"{p.productPrefabName} earns nothing at the market price");
            // Between the reference level and the limit a higher price still sells; the top of the range does not.
            Assert.True(p.affordableFactor * p.MarketPrice > p.premiumPriceFactor * p.MarketPrice * 1.2f, $"{p.productPrefabName} sells at little above the market price");
            // Reaching the limit is enough, because a price equal to it is already refused.
            Assert.True(p.MaxValue >= p.affordableFactor * p.MarketPrice, $"{p.productPrefabName} can never be priced beyond its customers");
            Assert.True(p.AmountInBox >= 1, $"{p.productPrefabName} comes in empty boxes");
        });
    }

    [Fact]
    public void A_new_store_can_afford_a_box_of_every_starter_good()
    {
        using var save = JsonDocument.Parse(NewGameSave.Read()!);
        float dollars = save.RootElement.GetProperty("PlayerData").GetProperty("Player").GetProperty("Dollars").GetSingle();
        // Each box is measured against the full starting sum by itself; the dollars need not cover
        // all of them together.
        Assert.All(Shipped.Licences.Starter.licensedProducts, p => Assert.True(p.GetBoxPrice() <= dollars, $"{p.productPrefabName} costs {p.GetBoxPrice()} a box"));
    }

    [Fact]
    public void A_gun_sits_in_the_slots_of_the_furniture_that_holds_it_and_has_a_clip_and_a_reload()
    {
        foreach (var product in Shipped.Products)
        {
            // Maps the kind of slot to the only furniture that has it. Placing types not named
            // here count as shelf goods, so a new kind of rack needs its own case.
            var expected = product.shelfPlacingType switch
            {
                ShelfPlacingType.Pistol_Rows2xColumns4 => StorageType.GunsRack,
                ShelfPlacingType.MachineGuns => StorageType.MediumGunsRack,
                ShelfPlacingType.LongGuns_Rows1xColumns3 or ShelfPlacingType.LongGuns_Rows1xColumns3_lower => StorageType.LongGunsRack,
                ShelfPlacingType.Bow or ShelfPlacingType.HuntingBow or ShelfPlacingType.TacticalBow or ShelfPlacingType.Crossbow => StorageType.BowHolder,
                _ => StorageType.Shelf,
            };
            Assert.True(expected == product.StorageType, $"{product.productPrefabName} has {product.shelfPlacingType} slots in a {product.StorageType}");
        }
        Assert.All(Shipped.Products.OfType<GunProductData>(), g =>
            Assert.True(g.ClipAmmoCount >= 1 && g.HuntingClipAmmoCount >= 1 && g.ReloadAmmoDuration > 0 && g.AimCameraFov is > 0 and < 90,
                $"{g.productPrefabName} has no sane clip, reload or aim"));
    }

    [Fact]
    public void Sections_open_at_rising_levels_and_prices_and_the_day_runs_from_morning_to_evening()
    {
        var sections = Shipped.Sections;
        // Zipping the list with itself shifted by one puts the later section in First and the
        // earlier in Second: A, B, C gives (B, A) and (C, B).
        Assert.All(sections.Skip(1).Zip(sections), pair =>
            Assert.True(pair.First.RequiredStoreLevel > pair.Second.RequiredStoreLevel && pair.First.Price > pair.Second.Price));

        var (start, end) = Shipped.GameData.GetDayTimesData();
        // The times are seconds since midnight, and 86400 is a full day.
        Assert.True(start >= 0 && start < end && end <= 86400f);
        using var save = JsonDocument.Parse(NewGameSave.Read()!);
        // A new game must begin exactly when the store's day does, so changing the start time
        // means changing the save as well.
        Assert.Equal(start, save.RootElement.GetProperty("PlayerData").GetProperty("Player").GetProperty("DayTime").GetSingle());
    }
}
