using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Catalogue;

/// <summary>
/// The store is open from eight in the morning to eight in the evening, and the clock runs sixty times faster than
/// the player's own: a day is twelve minutes of play.
/// </summary>
static class OpeningHours
{
    const float Hour = 3600f;

    /// <summary>Game seconds per second of play.</summary>
    public const float TimeMultiplier = 60f;

    public static GameDataSO Build() => new() { _dayStartTime = 8 * Hour, _dayEndTime = 20 * Hour };
}
