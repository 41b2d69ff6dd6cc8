namespace Quillvane.PelloranGame.Core.Data;

/// <summary>The store's opening hours, in seconds of the day.</summary>
public class GameDataSO
{
    public float _dayStartTime { get; init; }
    public float _dayEndTime { get; init; }

    public (float start, float end) GetDayTimesData() => (_dayStartTime, _dayEndTime);
}
