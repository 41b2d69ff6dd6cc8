namespace Quillvane.PelloranGame.Content.App;

/// <summary>
/// The seams of the shipped game that stay empty until a later piece of the game fills them, by holder and slot, each
/// with the piece that will. A call through one of them does nothing. A test boots the shipped game and fails on an
/// empty seam missing here, and on an entry here that has been filled: the list only shrinks, one piece at a time.
/// </summary>
public static class WaitingSeams
{
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["GameSeams.Analytics"] = "the analytics service reports the game's start and days",
        ["GameSeams.Advertising"] = "the ad policy shows interstitials and rewarded videos",
        ["GameSeams.InterstitialTimers"] = "the ad library keeps the interstitial timers",
        ["GameSeams.MatchResult"] = "the shooting range's result screen pays its video rewards",
        ["GameSeams.Review"] = "the review prompt asks for a rating",
        ["GameSeams.Tutorial"] = "the tutorial sequencer resumes its steps and shows first-time hints",
        ["GameSeams.ControlsLesson"] = "the first-run controls lesson",
        ["GameSeams.Consent"] = "the consent flow opens its privacy dialog",
        ["GameSeams.Hunting"] = "the hunting trip",
        ["PlayerSeams.SideModes"] = "the hunting trip and the shooting range",
        ["PlayerSeams.ShootingRange"] = "the shooting range's firing spots",
    };
}
