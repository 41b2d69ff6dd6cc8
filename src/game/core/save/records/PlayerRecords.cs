namespace Quillvane.PelloranGame.Core.Save.Records;

/// <summary>A running income bonus; the empty record (minimum date, 0 %) means none.</summary>
public sealed class IncomeBonusDatabox
{
    public DateTime BonusEndDate = DateTime.MinValue;
    public float BonusPercentage;
}

/// <summary>The side quest under way and the last one finished; empty strings mean none.</summary>
public sealed class QuestDatabox
{
    public string ActiveQuestId = "";
    public float QuestProgress;
    public string LastCompletedQuestId = "";
}

/// <summary>The player's settings.</summary>
public sealed class SettingsDatabox
{
    public bool MusicOff;
    public bool SfxOff;
    public bool DoubleJoystick;
    public bool LowerResolution;
    public float RotationSensitivity = 1f;
}

/// <summary>When the database was last written (UTC); the minimum date in a database that was never written.</summary>
public sealed class SaveInfoDatabox
{
    public DateTime SaveTime = DateTime.MinValue;
    public string UserId = "";
}
