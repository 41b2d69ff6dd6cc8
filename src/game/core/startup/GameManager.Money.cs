using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Core.Startup;

// The only road by which dollars and premium currency change. Every change is written to the save at once.
public sealed partial class GameManager
{
    /// <summary>The amount added by <see cref="IncreaseDollars"/>, after the multiplier.</summary>
    public event Action<float>? OnMoneyChanged;

    /// <summary>
    /// Adds dollars; a gain is multiplied by at least 1 (1 + <paramref name="extraMultiplier"/>), a loss is never
    /// multiplied, so an income bonus cannot deepen a loss. The balance stays at 0 or above.
    /// </summary>
    public void IncreaseDollars(float val, bool showDollarsChange, float extraMultiplier)
    {
        Log.Info("IncreaseDollars: " + val);
        if (extraMultiplier != 0f && val > 0f) val *= MathF.Max(1f, 1f + extraMultiplier);
        Saver.IncreaseDollars(val);
        UpdateDollars();
        if (showDollarsChange) Seams.Currency?.ShowDollarsChange(val);
        OnMoneyChanged?.Invoke(val);
    }

    /// <summary>Takes dollars, down to 0 at the lowest; the counters show the loss.</summary>
    public void DecreaseDollars(float val)
    {
        Saver.DecreaseDollars(val);
        UpdateDollars();
        Seams.Currency?.ShowDollarsChange(-val);
    }

    /// <summary>Adds premium currency; a negative amount takes it, down to 0 at the lowest.</summary>
    public void IncreasePremium(int n)
    {
        if (n < 0) { DecreasePremium(-n); return; }
        Saver.IncreasePremium(n);
        UpdatePremium();
    }

    /// <summary>Takes premium currency, down to 0 at the lowest.</summary>
    public void DecreasePremium(int n)
    {
        Saver.DecreasePremium(n);
        UpdatePremium();
    }

    public bool HasEnoughDollars(int n) => Saver.GetDollars() >= n;
    public bool HasEnoughPremium(int n) => Saver.GetPremium() >= n;

    public void UpdateDollars() => Seams.Currency?.UpdateDollars(Saver.GetDollars());
    public void UpdatePremium() => Seams.Currency?.UpdatePremium(Saver.GetPremium());

    static DataSaver Saver => DataSaver.Instance ?? throw new InvalidOperationException("no save layer in the scene");
}
