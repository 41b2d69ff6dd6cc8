using System.Globalization;
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Orders;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// The panel of the next delivery: the time until it arrives, and two ways to have it now, for premium currency or
/// for a video. When it arrives the panel says so for a moment; it goes away a little after the last one.
/// </summary>
public sealed class NextDeliveryScreen : BaseUIScreen
{
    public const string NextDeliveryKey = "UI_NEXT_DELIVERY";
    /// <summary>Seconds the panel stays after the last delivery, in case another is ordered straight away.</summary>
    public const float HideDelay = 2.5f;
    /// <summary>Seconds the delivery-ready notice shows.</summary>
    public const float ReadySeconds = 3f;
    /// <summary>Each started half-minute of waiting costs one premium, up to ten.</summary>
    public const float SecondsPerPremium = 30f;
    public const int MaxPremiumPrice = 10;

    public Label? TimeLabel { get; set; }
    public Label? premiumPrice { get; set; }
    public Node? premiumSpeed { get; set; }
    public Node? advertSpeed { get; set; }
    /// <summary>Where the two buttons sit, if apart from the rest: it goes and comes with them, so the panel closes up.</summary>
    public Node? speedUps { get; set; }
    /// <summary>The "delivery ready" notice.</summary>
    public View? DeliveryReady { get; set; }

    /// <summary>The delivery shown.</summary>
    public CartEntry? currentOrder { get; private set; }
    /// <summary>What delivering it now costs in premium currency.</summary>
    public int premiumVal { get; private set; }

    MainUIManager? hud;
    Routine? readyRoutine;

    MainUIManager? Hud => hud ??= GetComponentInParent<MainUIManager>();
    IUiStrings Strings => Hud?.Strings ?? KeyStrings.Instance;
    static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no game core in the scene");

    public override void Show()
    {
        base.Show();
        Hud?.Sounds.PlayNotification();
    }

    /// <summary>Shows the delivery, or starts the panel's leave when there is none.</summary>
    public void UpdateNextDelivery(CartEntry? order)
    {
        if (order != currentOrder)
        {
            if (order != null)
            {
                SetSpeedUpsShown(true);
                if (currentOrder == null) Show();
            }
            else StartRoutine(HideUnlessOrdered());
            currentOrder = order;
        }
        if (currentOrder != null) UpdateRemainingTime(currentOrder.RemainingOrderTime);
    }

    IEnumerator<object?> HideUnlessOrdered()
    {
        yield return Wait.Seconds(HideDelay);
        if (currentOrder == null) Hide();
    }

    public void UpdateRemainingTime(float seconds)
    {
        premiumVal = PremiumPrice(seconds);
        if (TimeLabel != null) TimeLabel.Text = Strings.Get(NextDeliveryKey) + " " + Utils.FormatTime(seconds);
        if (premiumPrice != null) premiumPrice.Text = "<sprite index=1> " + premiumVal.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The premium price of a delivery this many seconds away: nothing once it is due.</summary>
    public static int PremiumPrice(float seconds) =>
        seconds < 0.01f ? 0 : Math.Min((int)MathF.Floor(seconds / SecondsPerPremium) + 1, MaxPremiumPrice);

    /// <summary>The delivery is here: the time reads 0:00 with a bounce, and the notice shows for a moment.</summary>
    public void ShowDeliveryReady()
    {
        UpdateRemainingTime(0);
        if (TimeLabel?.Node.GetComponent<UiRect>() is { } rect)
        {
            World.Tweens.Kill(rect);
            rect.Scale = 1f;
            World.Tweens.Punch(() => new Vector3(rect.Scale), v => rect.Scale = v.X, new Vector3(0.2f), 0.7f, 5, 1f, rect);
        }
        World.Log.Info("Showing delivery ready! " + World.Time.Time);
        SetSpeedUpsShown(false);
        if (DeliveryReady == null) return;
        DeliveryReady.Show();
        StopRoutine(readyRoutine);
        readyRoutine = StartRoutine(HideReady());
    }

    // The panel can leave before the notice's time is up (the last delivery sped up just after a step): the notice
    // goes with it, or it would greet the next order.
    protected override void OnDisable() => DeliveryReady?.HideNow();

    IEnumerator<object?> HideReady()
    {
        yield return Wait.Seconds(ReadySeconds);
        DeliveryReady?.Hide();
    }

    void SetSpeedUpsShown(bool shown)
    {
        premiumSpeed?.SetActive(shown);
        advertSpeed?.SetActive(shown);
        speedUps?.SetActive(shown);
    }

    /// <summary>The premium button: pays and brings the delivery now, or does nothing more than click when short.</summary>
    public void SpeedUpPremium()
    {
        Hud?.Sounds.PlayClick();
        var game = Game;
        if (!game.HasEnoughPremium(premiumVal)) return;
        game.DecreasePremium(premiumVal);
        (OrdersManager.Instance ?? throw new InvalidOperationException("no orders manager in the scene")).SpeedUpCurrentOrder();
    }

    /// <summary>The video button: the delivery comes only once the video has been watched to the end.</summary>
    public void SpeedUpAdvert()
    {
        Hud?.Sounds.PlayClick();
        Game.ShowRewarded(RewardedType.SPEED_UP_DEILIVERY, 0);
    }
}
