using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Catalogue;

/// <summary>The store is open from eight in the morning to eight in the evening.</summary>
static class OpeningHours
{
    const float Hour = 3600f;

    public static GameDataSO Build() => new() { _dayStartTime = 8 * Hour, _dayEndTime = 20 * Hour };
}
