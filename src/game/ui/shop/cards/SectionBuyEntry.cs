using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.UI.Shop.Lists;
using IUpdatable = Quillvane.PelloranGame.UI.Shop.Lists.IUpdatable;
using Hub = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.UI.Shop.Cards;

/// <summary>
/// A store-section card: its name, the store level and the section before it that it needs (each red until the store
/// has it), its price and a button that buys it at once, which grows the building. Sections are bought in order and
/// once: a bought one shows as owned, and a press on it is refused.
/// </summary>
public sealed class SectionBuyEntry : Component, IUpdatable
{
    public const string RequiredLevelKey = "UI_REQUIRED_STORE_LEVEL", RequiredSectionKey = "UI_REQUIRED_SECTION";

    public Label? SectionName { get; set; }
    public Label? RequiredLevel { get; set; }
    public Label? RequiredSection { get; set; }
    public Label? Price { get; set; }
    public Node? owned { get; set; }
    public Node? notOwned { get; set; }
    public Rgba ownedColor { get; set; } = new(0, 255, 0);
    public Rgba notOwnedColor { get; set; } = new(255, 0, 0);

    SectionData? currentSection;
    IUiStrings? listening;

    public SectionData? Section => currentSection;

    IUiStrings Strings => Node.GetComponentInParent<MainUIManager>()?.Strings ?? KeyStrings.Instance;

    public void Init(IBuyable buyable)
    {
        currentSection = buyable as SectionData;
        UpdateData();
        UpdateState();
    }

    public void UpdateData()
    {
        if (currentSection is not { } section) return;
        var strings = Strings;
        if (SectionName != null) SectionName.Text = UiText.WithX(strings.Get(SectionData.NameKey), ShopFeedback.Number(section.sectionId + 1));
        if (RequiredLevel != null) RequiredLevel.Text = UiText.WithX(strings.Get(RequiredLevelKey), ShopFeedback.Number(section.requiredStoreLevel + 1));
        if (RequiredSection != null)
            RequiredSection.Text = section.sectionId <= 0 ? "" : UiText.WithX(strings.Get(RequiredSectionKey), ShopFeedback.Number(section.sectionId));
        if (Price != null) Price.Text = "<sprite=0> " + section.price.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateState()
    {
        if (currentSection is not { } section) return;
        if (RequiredLevel != null) RequiredLevel.Colour = section.HasEnoughLevel() ? ownedColor : notOwnedColor;
        if (RequiredSection != null) RequiredSection.Colour = section.HasEnoughSection() ? ownedColor : notOwnedColor;
        bool bought = section.IsUnlocked();
        Price?.Node.SetActive(!bought);
        notOwned?.SetActive(!bought);
        owned?.SetActive(bought);
    }

    /// <summary>Buys the section when it is next in line, the store level allows, the dollars cover it and it is not bought yet.</summary>
    public void BuySection()
    {
        ShopFeedback.Play(UIClipType.CLICK);
        if (currentSection is { } section && !section.IsUnlocked() && section.IsAvailable() && ShopFeedback.Saver.HasEnoughMoney(section.price))
        {
            ShopFeedback.Game.DecreaseDollars(section.price);
            ShopFeedback.Saver.IncreaseStoreEnlargements();
            Hub.Instance?.Store?.UpdateSize(false, true);
            UpdateState();
            // The next section's need of this one is met now: every card of the list shows it.
            Node.GetComponentInParent<BuyableListView>()?.UpdateState();
            return;
        }
        ShopFeedback.Play(UIClipType.WRONG);
    }

    protected override void OnEnable()
    {
        listening = Strings;
        listening.LanguageChanged += UpdateData;
    }

    protected override void OnDisable()
    {
        if (listening != null) listening.LanguageChanged -= UpdateData;
        listening = null;
    }
}
