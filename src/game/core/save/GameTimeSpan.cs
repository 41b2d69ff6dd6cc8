namespace Quillvane.PelloranGame.Core.Save;

/// <summary>A moment or span of game time: whole days and seconds within the day.</summary>
public struct GameTimeSpan
{
    public int Day;
    public float DayTime;

    public GameTimeSpan(int day, float dayTime)
    {
        Day = day;
        DayTime = dayTime;
    }
}
