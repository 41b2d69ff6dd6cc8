using System.Globalization;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Core.Save;

// The single values of table "PlayerData", entry "Player". Values a new game always holds are read without a test
// and fail loudly when absent; the others have the defaults their getters name.
public sealed partial class DataSaver
{
    T Read<T>(string key) => data.Get<T>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key);
    T ReadOr<T>(string key, T fallback) =>
        data.TryGet<T>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key, out var v) ? v : fallback;
    bool Has(string key) => data.HasValue(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key);
    void Write<T>(string key, T value) where T : notnull => data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key, value);

    void WriteNow<T>(string key, T value) where T : notnull
    {
        Write(key, value);
        SaveData();
    }

    // ---- currencies and progress (written at once) ----

    public float GetDollars() => Read<float>(SaveKeys.Dollars);
    public bool HasEnoughMoney(float price) => price <= GetDollars();
    public void IncreaseDollars(float add) => WriteNow(SaveKeys.Dollars, Math.Max(0f, GetDollars() + add));
    public void DecreaseDollars(float price) => WriteNow(SaveKeys.Dollars, Math.Max(0f, GetDollars() - price));

    public int GetPremium() => Read<int>(SaveKeys.Premium);
    public void IncreasePremium(int add) => WriteNow(SaveKeys.Premium, GetPremium() + add);
    public void DecreasePremium(int price) => WriteNow(SaveKeys.Premium, Math.Max(0, GetPremium() - price));

    public int GetCheckouts() => Read<int>(SaveKeys.Checkouts);
    public void IncreaseCheckouts() => WriteNow(SaveKeys.Checkouts, GetCheckouts() + 1);

    public int GetStoreLevel() => Read<int>(SaveKeys.StoreLevel);
    public void IncreaseStoreLevel() => WriteNow(SaveKeys.StoreLevel, GetStoreLevel() + 1);

    public int GetTutorialStep() => Read<int>(SaveKeys.TutorialStep);
    public void IncreaseTutorialStep() => WriteNow(SaveKeys.TutorialStep, GetTutorialStep() + 1);

    public int GetStoreEnlargements() => Read<int>(SaveKeys.StoreEnlargements);
    public void IncreaseStoreEnlargements() => WriteNow(SaveKeys.StoreEnlargements, GetStoreEnlargements() + 1);

    public int GetGameRuns() => Read<int>(SaveKeys.GameRuns);
    public void IncreaseGameRuns() => WriteNow(SaveKeys.GameRuns, GetGameRuns() + 1);

    public List<int> GetUnlockedLicenses() => Read<List<int>>(SaveKeys.Licenses);
    public bool IsLicenseUnlocked(int id) => GetUnlockedLicenses().Contains(id);

    public void SetLicenseUnlocked(int id)
    {
        var licenses = GetUnlockedLicenses();
        if (!licenses.Contains(id)) licenses.Add(id);
        WriteNow(SaveKeys.Licenses, licenses);
    }

    // ---- prices ----

    /// <summary>The player's price of a product; 0 when none is set or its text is not a number.</summary>
    public float GetProductPrice(int id)
    {
        var prices = Read<Dictionary<string, string>>(SaveKeys.ProductPrices);
        if (!prices.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var text)) return 0f;
        if (float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var price)) return price;
        return float.TryParse(text, NumberStyles.Any, CultureInfo.CurrentCulture, out price) ? price : 0f;
    }

    public void SetProductPrice(int id, float price)
    {
        var prices = Read<Dictionary<string, string>>(SaveKeys.ProductPrices);
        prices[id.ToString(CultureInfo.InvariantCulture)] = price.ToString(CultureInfo.InvariantCulture);
        WriteNow(SaveKeys.ProductPrices, prices);
    }

    // ---- day clock and store (kept in memory until the next write) ----

    public float GetDayTime() => Read<float>(SaveKeys.DayTime);
    public void SetDayTime(float seconds) => Write(SaveKeys.DayTime, seconds);

    public int GetDayNumber() => Read<int>(SaveKeys.DayNumber);
    public void SetDayNumber(int day) => Write(SaveKeys.DayNumber, day);

    public bool GetShopOpen() => Read<bool>(SaveKeys.ShopOpened);
    public void SetShopOpen(bool open) => Write(SaveKeys.ShopOpened, open);

    public int GetReviewAsks() => Read<int>(SaveKeys.ReviewAsks);
    public void IncreaseReviewAsks() => Write(SaveKeys.ReviewAsks, GetReviewAsks() + 1);

    public int GetConversionValue()
    {
        if (!Has(SaveKeys.ConversionValue)) Write(SaveKeys.ConversionValue, 0);
        return Read<int>(SaveKeys.ConversionValue);
    }

    public void SetConversionValue(int value, bool save)
    {
        Write(SaveKeys.ConversionValue, value);
        if (save) SaveData();
    }

    // ---- exit time ----

    /// <summary>Stores now as the exit time: the decimal text of <see cref="DateTime.ToBinary"/> of the UTC time.</summary>
    public void SaveExitTime() => Write(SaveKeys.LastCloseTime, UtcNow.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The saved exit time (UTC); now when it is empty, absent or not a date.</summary>
    public DateTime GetLastCloseTime()
    {
        var text = ReadOr(SaveKeys.LastCloseTime, "");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return UtcNow;
        try { return DateTime.FromBinary(binary).ToUniversalTime(); }
        catch (ArgumentException) { return UtcNow; }
    }

    // ---- hunting and shooting range ----

    public float GetHuntingCooldown() => ReadOr(SaveKeys.HuntingCooldown, 0f);
    public void SetHuntingCooldown(float seconds) => Write(SaveKeys.HuntingCooldown, seconds);

    public int GetHuntingCompletedCount() => ReadOr(SaveKeys.HuntingCompletedCount, 0);
    public void IncreaseHuntingCompletedCount() => Write(SaveKeys.HuntingCompletedCount, GetHuntingCompletedCount() + 1);

    /// <summary>The last scores, newest first; created empty on first read.</summary>
    public List<int> GetLastShootingGameScores()
    {
        if (!Has(SaveKeys.LastShootingGameScores)) Write(SaveKeys.LastShootingGameScores, new List<int>());
        return Read<List<int>>(SaveKeys.LastShootingGameScores);
    }

    /// <summary>Puts the score in front and keeps the newest three.</summary>
    public void RegisterLastShootingGameScores(int score)
    {
        if (!data.TryGet<List<int>>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.LastShootingGameScores, out var scores))
        {
            Write(SaveKeys.LastShootingGameScores, new List<int> { score });
            return;
        }
        scores.Insert(0, score);
        if (scores.Count > 3) scores.RemoveAt(scores.Count - 1);
        Write(SaveKeys.LastShootingGameScores, scores);
    }

    /// <summary>The last match result (a game-result number, a draw stored as a loss); none before the first match.</summary>
    public int? GetLastShootingGameResult() =>
        data.TryGet<int>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.LastShootingGameResult, out var r) ? r : null;

    public void SetLastShootingGameResult(int result) => Write(SaveKeys.LastShootingGameResult, result);

    public int GetShootingGameSameResultSeriesCount() => ReadOr(SaveKeys.ShootingGameSameResultSeriesCount, 0);
    public void SetShootingGameSameResultSeriesCount(int count) => Write(SaveKeys.ShootingGameSameResultSeriesCount, count);

    // ---- records ----

    /// <summary>The running income bonus; a fresh empty record, not stored, when there is none.</summary>
    public IncomeBonusDatabox GetIncomeBonusData() => ReadOr(SaveKeys.IncomeBonus, new IncomeBonusDatabox());

    public void SetIncomeBonus(DateTime incomeBonusEndDate, float bonusPercentage) =>
        Write(SaveKeys.IncomeBonus, new IncomeBonusDatabox { BonusEndDate = incomeBonusEndDate, BonusPercentage = bonusPercentage });

    /// <summary>The stored quest record, created empty on first read; the quests manager changes it in place.</summary>
    public QuestDatabox GetQuestsData()
    {
        if (!Has(SaveKeys.Quests)) Write(SaveKeys.Quests, new QuestDatabox());
        return Read<QuestDatabox>(SaveKeys.Quests);
    }

    SettingsDatabox Settings => Read<SettingsDatabox>(SaveKeys.Settings);

    public bool HasMusicOff() => Settings.MusicOff;
    public bool HasSoundOff() => Settings.SfxOff;
    public bool HasDoubleJoystick() => Settings.DoubleJoystick;
    public bool HasLowerResolution() => Settings.LowerResolution;
    public float GetRotationSensitivity() => Settings.RotationSensitivity;

    public void SetMusicOff(bool off) => ChangeSettings(s => s.MusicOff = off);
    public void SetSfxOff(bool off) => ChangeSettings(s => s.SfxOff = off);
    public void SetDoubleJoystick(bool on) => ChangeSettings(s => s.DoubleJoystick = on);
    public void SetLowerResolution(bool on) => ChangeSettings(s => s.LowerResolution = on);
    public void SetRotationSensitivity(float sensitivity) => ChangeSettings(s => s.RotationSensitivity = sensitivity);

    void ChangeSettings(Action<SettingsDatabox> change)
    {
        var settings = Settings;
        change(settings);
        Write(SaveKeys.Settings, settings);
    }
}
