/*
 * Plays one tap on a two-faced shop sign through the hands and checks what follows: the store
 * state, the events, the scale of the faces, the outline and the offered action. The sign reports
 * to a recording store switch, so the test reads the calls back in order. A direct call to show
 * the closed side then covers the way back.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.Tests.UI;

namespace Quillvane.PelloranGame.Tests.Interaction;

public class OpenSignTests
{
    sealed class StoreState : IStoreOpenSwitch
    {
        public readonly List<bool> Changes = new();
        public void SetSupermarketOpen(bool open) => Changes.Add(open);
    }

    /// <summary>
    /// Builds a face whose outline target is its own renderer, so the test can tell by reference
    /// which face the sign currently outlines.
    /// </summary>
    static PlateModel Face(string name, out Node node)
    {
        var renderer = new MeshRenderer(new MeshBuilder().Box(Vector3.Zero, new Vector3(0.3f, 0.2f, 0.01f), Rgba.White).Build(name));
        var plate = new PlateModel { toOutline = renderer };
        node = new Node(name) { renderer, plate };
        return plate;
    }

    [Fact]
    public void A_tap_on_the_sign_turns_it_round_opens_the_store_and_offers_to_close_it()
    {
        using var w = new HandsWorld();
        var store = new StoreState();
        var opened = Face("Open", out var openNode);
        var closed = Face("Closed", out var closedNode);
        var sign = new OpenShop { defaultAction = ActionType.OPEN_SHOP, innerModelOpened = opened, innerModelClosed = closed, Store = store };
        var events = new List<string>();
        sign.OnOpen += () => events.Add("open");
        sign.OnClose += () => events.Add("close");
        w.AddOnTable(sign, "Sign", body: false);
        // The faces are added after the sign is on the table, and the frame that follows lets the
        // focus and the hint settle before the tap.
        sign.Node.Add(openNode);
        sign.Node.Add(closedNode);
        w.Frame();
        Assert.Equal("ACTION_OPEN_SHOP", w.HintText);

        w.Tap(HandsWorld.Centre);
        // The turn takes time; 0.4 s is enough for the scales below to have reached their exact
        // end values.
        w.Run(0.4f);

        Assert.True(sign.shopOpen);
        Assert.Equal([true], store.Changes);
        Assert.Equal(["open"], events);
        Assert.Equal(Vector3.One, openNode.Transform.LocalScale);
        // The hidden face ends with no width or depth but full height, rather than being switched
        // off.
        Assert.Equal(new Vector3(0, 1, 0), closedNode.Transform.LocalScale);
        Assert.Same(opened.toOutline, sign.ToOutline);
        Assert.Equal(ActionType.CLOSE, sign.GetDefaultAction(w.Hands)!.actionType);
        Assert.Same(sign, w.Hands.Focus);
        Assert.True(openNode.GetComponent<Outline>()!.Enabled);
        Assert.False(sign.Node.GetComponent<Outline>()!.Enabled); // the outline it had before turning round

        // Called directly, without a tap or a wait: the store and the event are told within the
        // call itself.
        sign.ShowOpened(false);
        Assert.Equal([true, false], store.Changes);
        Assert.Equal(["open", "close"], events);
    }
}
