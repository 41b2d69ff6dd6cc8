using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Core.Startup;

// Short roads from gameplay code to the screens and the hint line.
public sealed partial class GameManager : IComputerOpener
{
    /// <summary>
    /// The store's computer: world interaction stops while its shop screen is open, and the hint line, which named
    /// the computer's use, clears.
    /// </summary>
    public void OpenComputer()
    {
        Seams.Interaction?.LockInput(true);
        mainUIManager?.HideInteractionInfo();
        Seams.Screens?.ShowComputerScreen();
    }

    /// <summary>The shop screen, without locking world interaction.</summary>
    public void ShowShop() => Seams.Screens?.ShowComputerScreen();

    /// <summary>The shop screen on its bank tab, where premium currency is bought or earned by videos.</summary>
    public void ShowBankStore() => Seams.Screens?.ShowBankScreen();

    public void ShowAlbum() => Seams.Screens?.ShowAlbumScreen();

    /// <summary>
    /// The price editor for a product, with the slider's first-time hint or else a clear hint line. World interaction
    /// stays locked until the editor leaves through <see cref="ShowInGame"/>.
    /// </summary>
    public void ShowPriceChangeLabel(ProductData product)
    {
        Seams.Interaction?.LockInput(true);
        MainUIManager.ShowPriceChange(product);
        if (Seams.Tutorial?.ShowInitialInteractionHint(InitialIteractionHint.SetPriceUseSlider, false) != true)
            MainUIManager.HideInteractionInfo();
    }

    public void ShowErrorMessage(string lab, bool left, float time) => MainUIManager.ShowErrorMessage(lab, left, time);
    public void ShowInfoMessage(string lab, string extraLabel, bool left) => MainUIManager.ShowInteractionInfo(lab, extraLabel, left);
    public void HideMessage() => MainUIManager.HideInteractionInfo();
    public void ShowTutorialMessage(string title, string lab) => Seams.Screens?.ShowTutorialMessage(title, lab);
}
