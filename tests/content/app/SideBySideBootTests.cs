/*
 * Checks that the game's static state belongs to a world and not to the process, in two ways. One
 * test runs two games at the same time on two threads and compares what each one sees; the other
 * runs two in turn and looks for anything the first left behind.
 */
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Input;
using Quillvane.PelloranGame.Store.Interaction;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Content.Tests.App;

public class SideBySideBootTests
{
    // Each game's managers, static events and saves belong to its own world: two games booted at once on two threads
    // start up, spend and save without meeting.
    [Fact]
    public void Two_shipped_games_on_two_threads_start_spend_and_save_each_in_its_own_world()
    {
        var runs = SideBySide.Run(2, (i, meet) =>
        {
            using var game = new ShippedGame(seed: i + 1);
            game.Seconds(1);
            // Neither thread goes on until both arrive, so the spending below happens while both
            // games are alive.
            meet.SignalAndWait();   // both games are booted and loaded now
            float before = DataSaver.Instance!.GetDollars();
            // The games spend different amounts, 1 and 2, so a spend that reached the wrong save
            // would show in the results.
            GameManager.Instance!.DecreaseDollars(i + 1);
            game.Seconds(1);
            object?[] managers = [GameManager.Instance, DataSaver.Instance, ProductManager.Instance, PlayerInputSystem.Instance,
                InteractionSystem.Instance, Environment.Instance];
            // A manager counts as the game's own only if it is a component in that game's world; a
            // null fails too.
            return (
                Loaded: GameManager.Instance!.DataLoaded,
                Own: managers.All(m => m is Engine.Scene.Component c && c.World == game.World),
                Spent: before - DataSaver.Instance!.GetDollars());
        });
        Assert.Equal([(true, true, 1f), (true, true, 2f)], runs);
    }

    [Fact]
    public void A_game_booted_again_in_the_same_process_starts_with_no_listener_or_manager_left_from_the_first()
    {
        int heardByFirst = 0;
        using (var first = new ShippedGame())
        {
            // Listeners are added before the first frame, because Initialized is raised within the
            // second that follows.
            GameManager.Initialized += () => heardByFirst++;
            GameManager.OnPlaceProductOnCupboard += (_, _) => heardByFirst++;
            first.Seconds(1);
        }
        Assert.Equal(1, heardByFirst);
        Assert.Null(GameManager.Instance);

        using var again = new ShippedGame();
        // Checked before the second game has run a frame; a delegate with no listeners is null.
        Assert.Null(GameManager.OnPlaceProductOnCupboard);
        again.Seconds(1);
        Assert.True(GameManager.Instance!.DataLoaded);
        Assert.Equal(1, heardByFirst);   // the first game's listeners went with it
    }
}
