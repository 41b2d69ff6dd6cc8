/*
 * Follows one localized label through its life in a small world of its own: without a string table
 * it shows the bare key, then it takes its text from the table.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Tests.UI;

public class LocalizedLabelTests
{
    [Fact]
    public void A_keyed_label_follows_language_changes_a_replaced_table_and_catches_up_after_being_inactive()
    {
        var log = new RecordingLog();
        using var world = new World(TestHost.Services(log));
        var label = new Label();
        var manager = new MainUIManager();
        var title = new Node("Title") { label, new LocalizedLabel("UI_WELCOME_TITLE") };
        world.Spawn(new Node("Hud") { manager, title });
        Assert.Equal("UI_WELCOME_TITLE", label.Text);

        var strings = new FakeStrings();
        manager.Strings = strings;
        // No frame has run, so setting the table must refresh the label at once.
        Assert.Equal("ui_welcome_title", label.Text);

        title.SetActive(false);
        // Switched while the label is inactive.
        strings.Switch("fr");
        title.SetActive(true);
        Assert.Equal("fr:ui_welcome_title", label.Text);
        Assert.Empty(log.Errors);
    }
}
