/*
 * Checks what the player sees and hears when a held piece is somewhere it may not stand. The test
 * wires up localization, the message screen and a sound probe by hand, starts a drag, then moves
 * the piece into a crate and out again. The refusal must show the translated hint in the error
 * colour and play one sound, and the hint must go once the piece can stand again.
 */
using System.Numerics;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Tests.Stock;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;
using Piece = Quillvane.PelloranGame.Store.Furniture.Furniture;

namespace Quillvane.PelloranGame.Tests.Furniture;

public sealed class RefusalTests
{
    /// <summary>
    /// The entry is keyed by the name the refusal looks up; its text differs from the key, so the
    /// test can tell a translated line from a bare key.
    /// </summary>
    static readonly MemoryStringTables Tables = new("""
        {"locale": "en", "name": "English", "table": "SupermarketLocalization", "entries": {"HINT_CANNOT_PLACE_FURNITURE": "Not here"}}
        """);

    [Fact]
    public void A_piece_moved_where_it_may_not_stand_says_so_on_the_hint_line_in_the_error_colour_once_with_the_error_sound_whatever_the_aim_rests_on()
    {
        using var w = new FurnitureWorld();
        w.World.Spawn(new Node("Localization") { new LocalizationManager() });
        LocalizationService.Of(w.World).Initialize(Tables, ["en"]);
        UiSystem.Of(w.World);
        var line = new Label();
        // The hint starts inactive, so finding it active later proves that the refusal switched it
        // on.
        var hint = new Node("Hint") { line }.Inactive();
        var messages = new MessageScreen { ActionName = line, InteractionHint = hint, errorCOlor = new Rgba(217, 69, 59) };
        w.World.Spawn(new Node("Messages") { messages, hint });
        var sounds = new List<UIClipType>();
        var game = new GameManager { mainUIManager = new MainUIManager { BottomMessageScreen = messages } };
        game.Seams.Sound = new SoundProbe(sounds);
        // The instance is static, so it is set before the drag starts; the refusal then reaches
        // this test's message screen and sound probe.
        GameManager.Instance = game;

        // Another piece up in the line of sight: the aim rests on it throughout, and may not clear the line.
        w.Place(new Piece(), new Vector3(0, 1.2f, 4.2f));
        var piece = w.Place(new Piece(), new Vector3(2f, 0, 2f));
        w.Solid("Crate", 0, new Vector3(2f, 0.5f, 2.5f), new Vector3(0.6f, 0.6f, 0.6f));
        piece.StartMoving(false);
        w.Run(0.1f);
        // The piece started partly inside the crate, but the drag has already carried it in front
        // of the player, so nothing has been refused yet.
        Assert.False(hint.ActiveSelf);
        // Into the crate: refused on every step it stays there, told once.
        piece.GetComponent<FixedReferencedPosition>()!.Destroy();
        piece.Transform.Position = new Vector3(2f, 0, 2.3f);
        w.Run(0.2f);
        Assert.False(piece.CanPlace);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(("Not here", messages.errorCOlor), (line.Text, line.Colour));
        // Twelve or so frames of refusal at 60 a second would fill this list if the sound were
        // tied to the state and not to the change into it.
        Assert.Equal([UIClipType.WRONG], sounds);

        // Clear of the crate it may stand again, and the line goes.
        piece.Transform.Position = new Vector3(-2f, 0, -2f);
        w.Run(0.2f);
        Assert.True(piece.CanPlace);
        Assert.False(hint.ActiveSelf);
        Assert.Equal([UIClipType.WRONG], sounds);
    }
}
