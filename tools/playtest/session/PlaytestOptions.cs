namespace Quillvane.PelloranGame.Playtest.Session;

public sealed record PlaytestOptions(bool Watch, string? ShotsDir, string? DataDir, int Seed, string Language = "en");
