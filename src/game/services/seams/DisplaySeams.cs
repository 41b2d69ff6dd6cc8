namespace Quillvane.PelloranGame.Services.Seams;

/// <summary>The heads-up display's currency counters and store-level bar.</summary>
public interface ICurrencyDisplay
{
    /// <summary>Writes the dollar balance into every currency counter.</summary>
    void UpdateDollars(float dollars);

    /// <summary>Writes the premium balance into every currency counter.</summary>
    void UpdatePremium(int premium);

    /// <summary>Every currency counter shows a passing change of the dollars (a gain or, negative, a loss).</summary>
    void ShowDollarsChange(float change);

    /// <summary>The level bar: the level as the player counts it (from 1) and its progress from 0 to 1.</summary>
    void UpdateStoreLevel(int level, float progress);
}

/// <summary>Screens the game core opens for gameplay code.</summary>
public interface IScreenShortcuts
{
    /// <summary>The shop screen as the store's computer opens it.</summary>
    void ShowComputerScreen();

    /// <summary>The shop screen on its bank tab.</summary>
    void ShowBankScreen();

    void ShowAlbumScreen();


    void ShowTutorialMessage(string title, string text);
}
