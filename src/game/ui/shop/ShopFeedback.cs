using System.Globalization;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;

namespace Quillvane.PelloranGame.UI.Shop;

/// <summary>What the shop's lists and cards share: their sounds, the game core and the save they buy through, and their money texts.</summary>
static class ShopFeedback
{
    public static void Play(UIClipType clip) => GameManager.Instance?.Seams.Sound?.PlayUIClip(clip);

    public static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no game core in the scene");

    public static DataSaver Saver => DataSaver.Instance ?? throw new InvalidOperationException("no save layer in the scene");

    /// <summary>A card's price: "$ " and at most two decimals, the same on every device.</summary>
    public static string CardPrice(float value) => "$ " + value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A whole number as every device writes it.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
