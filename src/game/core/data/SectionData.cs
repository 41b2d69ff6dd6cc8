using System.Globalization;
using Quillvane.PelloranGame.Core.Localization;

namespace Quillvane.PelloranGame.Core.Data;

/// <summary>A store section the player can buy to enlarge the building; sections are bought in order.</summary>
public class SectionData : IBuyable
{
    /// <summary>The text key of a section's name, which its number follows.</summary>
    public const string NameKey = "UI_SECTION";

    /// <summary>0 for the first section.</summary>
    public int sectionId { get; init; }
    public float price { get; init; } = 750f;
    public int requiredStoreLevel { get; init; } = 5;

    public int SectionId => sectionId;
    public float Price => price;
    public int RequiredStoreLevel => requiredStoreLevel;

    /// <summary>The section is bought.</summary>
    public bool IsUnlocked() => sectionId < SavedState.Saver.GetStoreEnlargements();

    public bool HasEnoughLevel() => SavedState.Saver.GetStoreLevel() >= requiredStoreLevel;

    /// <summary>Every earlier section is bought.</summary>
    public bool HasEnoughSection() => SavedState.Saver.GetStoreEnlargements() >= sectionId;

    public bool IsAvailable() => HasEnoughLevel() && HasEnoughSection();

    public virtual float GetPrice() => price;

    public virtual string GetName() =>
        LocalizationManager.GetLocalizedString(NameKey) + " " + (sectionId + 1).ToString(CultureInfo.InvariantCulture);
}
