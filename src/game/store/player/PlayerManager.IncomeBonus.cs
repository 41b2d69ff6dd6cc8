using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Store.Player;

public sealed partial class PlayerManager : IIncomeBonus
{
    /// <summary>The tutorial step from which the game offers a bonus.</summary>
    const int OfferTutorialStep = 16;
    /// <summary>The countdown after an offer: long enough that no second offer comes in this run.</summary>
    const float NoMoreOffers = 2147483648f;
    const float OfferGapHours = 24f;
    const float FirstSecondsWithoutOffer = 300f;

    /// <summary>Premium currency that the paid bonus costs.</summary>
    public int _premiumIncomeBoostCost = 20;
    /// <summary>Seconds before the first offer of a bonus in a run.</summary>
    public float _incomeBonusTimeout = 180f;
    float _currentIncomeBonusTimeout;
    bool lastBonusActive;

    static readonly WorldStatic<Action?> incomeBonusEnabled = new(), incomeBonusDisabled = new();
    public static event Action? IncomeBonusEnabled { add => incomeBonusEnabled.Value += value; remove => incomeBonusEnabled.Value -= value; }
    public static event Action? IncomeBonusDisabled { add => incomeBonusDisabled.Value += value; remove => incomeBonusDisabled.Value -= value; }

    static DataSaver Saver => DataSaver.Instance ?? throw new InvalidOperationException("no save layer in the scene");
    DateTime LocalNow => World.Clock.GetLocalNow().DateTime;

    public IncomeBonusDatabox GetIncomeBonusData() => Saver.GetIncomeBonusData();

    /// <summary>The bonus in percent while one runs; 0 once its end time has come.</summary>
    public float GetIncomeBonusPercentage()
    {
        // Asked every frame: with no bonus ever taken there is no record to read, and no fresh one is made for it.
        if (!Saver.Data.HasValue(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.IncomeBonus)) return 0;
        var bonus = GetIncomeBonusData();
        return bonus.BonusEndDate <= LocalNow ? 0 : bonus.BonusPercentage;
    }

    public float GetIncomeBonusMultiplier() => GetIncomeBonusPercentage() / 100f;
    public bool IsBonusActive() => GetIncomeBonusPercentage() > 0;

    /// <summary>Starts a bonus of <paramref name="bonusValue"/> percent for <paramref name="bonusLengthInSeconds"/> from now.</summary>
    public void EnableIncomeBonus(float bonusLengthInSeconds, float bonusValue)
    {
        Saver.SetIncomeBonus(LocalNow.AddSeconds(bonusLengthInSeconds), bonusValue);
        incomeBonusEnabled.In(World)?.Invoke();
    }

    public bool CheckIfPlayerCanBuy(float price, bool isPremiumCurrency) =>
        isPremiumCurrency ? Saver.GetPremium() >= price : Saver.GetDollars() >= price;

    public int GetPremiumIncomeBoostCost() => _premiumIncomeBoostCost;

    /// <summary>Brings the next offer to a second from now.</summary>
    public void SpeedUpTimeout() => _currentIncomeBonusTimeout = 1f;

    void CheckIfIncomeBonusDisabled()
    {
        float percentage = GetIncomeBonusPercentage();
        if (percentage <= 0 && lastBonusActive)
        {
            World.Log.Info("CheckIfIncomeBonusDisabled became disable");
            incomeBonusDisabled.In(World)?.Invoke();
        }
        lastBonusActive = percentage > 0;
    }

    void CountDownToOffer()
    {
        var saver = DataSaver.Instance;
        if (saver == null || !saver.IsDataLoaded() || saver.GetTutorialStep() < OfferTutorialStep) return;
        if (_currentIncomeBonusTimeout > 0)
        {
            _currentIncomeBonusTimeout -= World.Time.DeltaTime;
            return;
        }
        if (!OfferAllowed()) return;
        Seams.IncomeBonusScreen?.Show();
        _currentIncomeBonusTimeout = NoMoreOffers;
    }

    bool OfferAllowed()
    {
        var end = GetIncomeBonusData().BonusEndDate;
        if (end == DateTime.MinValue) return true;
        var modes = Seams.SideModes;
        return (LocalNow - end).TotalHours >= OfferGapHours
               && World.Time.RealtimeSinceStartup > FirstSecondsWithoutOffer
               && modes is not { HuntingActive: true }
               && modes is not { ShootingMatchRunning: true };
    }
}
