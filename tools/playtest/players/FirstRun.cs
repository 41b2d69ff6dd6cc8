using Quillvane.PelloranGame.Playtest.Session;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A newcomer's first two launches: the welcome greets them in an empty data folder, its confirm button starts the
/// game and the heads-up display shows; the run count reaches the disk. The second launch loads the newest file and
/// goes straight to the heads-up display.
/// </summary>
public sealed class FirstRun : ScriptedPlayer
{
    public override string Name => "first-run";

    public override void Play(PlaySession s)
    {
        s.Launch();
        var confirm = s.Text("UI_WELCOME_CONFIRM");
        var title = s.Text("UI_WELCOME_TITLE");
        s.WaitUntil(() => s.SeesText(confirm) && s.SeesText(title), 10, "the welcome screen");
        s.Checkpoint("welcome screen");

        s.ClickText(confirm);
        s.WaitUntil(() => !s.SeesText(title), 2, "the welcome screen to close");
        s.WaitUntil(s.SeesHud, 2, "the heads-up display");
        s.Checkpoint("heads-up display");
        s.ExpectHeard("Music: store", "NOTIFICATION", "CLICK");

        var runs = SaveFolder.Number(s.Save.Newest, "GameRuns");
        s.Expect(runs == 1, $"GameRuns on disk is {runs} after confirming the welcome, not 1");
        s.Seconds(6);
        s.Quit();
        int newestAfterFirst = s.Save.LastIndex ?? -1;

        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display on the second launch");
        s.Seconds(1);
        s.Expect(!s.SeesText(title), "the welcome screen showed again on the second launch");
        s.Expect(s.Log.Warnings.All(w => !w.Contains("CreateInitialSave")), "the second launch started a new game");
        s.Checkpoint("second launch");
        var second = SaveFolder.Number(s.Save.Newest, "GameRuns");
        s.Expect(second == 2, $"GameRuns on disk is {second} after the second launch, not 2");
        s.Expect(s.Save.LastIndex != newestAfterFirst, "the second launch wrote no new save file");
        s.Quit();
    }
}
