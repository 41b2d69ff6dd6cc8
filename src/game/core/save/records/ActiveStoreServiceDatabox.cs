namespace Quillvane.PelloranGame.Core.Save.Records;

/// <summary>A running store service and the game-time span it runs for.</summary>
public sealed class ActiveStoreServiceDatabox
{
    public string ServiceID = "";
    public GameTimeSpan Start;
    public GameTimeSpan End;

    public ActiveStoreServiceDatabox() { }

    public ActiveStoreServiceDatabox(string serviceId, GameTimeSpan start, GameTimeSpan end)
    {
        ServiceID = serviceId;
        Start = start;
        End = end;
    }
}
