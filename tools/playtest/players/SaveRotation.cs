/*
 * Launches and quits the game five times, noting the last save index after each quit, and expects
 * the indices to advance in a ring. It then cuts the newest save short and launches once more,
 * offline. That run must log a warning and leave the dollars of the save before the broken one.
 * The second half leans on the first, whose runs leave that earlier save to fall back on.
 */
using System.Globalization;
using Quillvane.PelloranGame.Playtest.Session;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// Launch after launch the saves go round the four files in order; a newest file cut off mid-write is skipped and the
/// one before it loads with its balances.
/// </summary>
public sealed class SaveRotation : ScriptedPlayer
{
    public override string Name => "save-rotation";

    public override void Play(PlaySession s)
    {
        var seen = new List<int>();
        for (int run = 0; run < 5; run++)
        {
            s.Launch();
            s.WaitUntil(() => s.SeesText(s.Text("UI_WELCOME_CONFIRM")) || s.SeesHud(), 10, "the game to start");
            s.Seconds(6);
            s.Quit();
            seen.Add(s.Save.LastIndex ?? -1);
        }
        // Five runs over four files make the ring close once: after index 3 comes (3 + 1) % 4 = 0.
        for (int i = 1; i < seen.Count; i++)
            s.Expect(seen[i] == (seen[i - 1] + 1) % SaveFolder.Names.Length, $"save indices went {string.Join(", ", seen)}: not round the four files in turn");
        s.Checkpoint("rotated through " + string.Join(" ", seen.Select(i => SaveFolder.Names[i])));

        var newest = s.Save.NewestName;
        // Adding the length before taking one off keeps the index from going negative: 0 gives (0
        // + 4 - 1) % 4 = 3.
        var previous = SaveFolder.Names[((s.Save.LastIndex ?? 0) + SaveFolder.Names.Length - 1) % SaveFolder.Names.Length];
        var dollars = SaveFolder.Number(s.Save.Read(previous), "Dollars");
        // The text stops before the Dollars value and the closing braces, so it cannot parse as
        // JSON.
        s.Save.Write(newest, "{\"PlayerData\": {\"Player\": {\"Dollars\": ");

        s.Launch(offline: true);
        s.WaitUntil(() => s.SeesText(s.Text("UI_WELCOME_CONFIRM")) || s.SeesHud(), 10, "the game to start after a broken save");
        s.Expect(s.Log.Warnings.Any(), "no warning about the broken save file");
        s.Seconds(6);
        s.Quit();
        var after = SaveFolder.Number(s.Save.Newest, "Dollars");
        s.Expect(after == dollars, string.Create(CultureInfo.InvariantCulture, $"Dollars {after} after falling back, {dollars} in {previous}"));
        s.Checkpoint($"broken {newest} skipped, {previous} loaded");
    }
}
