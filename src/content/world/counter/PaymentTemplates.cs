using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Content.Models.Money;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Content.Scenery.Counter;

/// <summary>
/// The money that changes hands at the counter: the cash and cards customers hold out, which the player taps, and
/// the notes and coins of change that land on the counter's pile.
/// </summary>
public static class PaymentTemplates
{
    // A touch box a little larger than the money, so a held-out card is easy to hit.
    static readonly Vector3 TouchSize = new(0.2f, 0.06f, 0.14f);

    public static Node Cash() => Tappable(MoneyModels.Cash(), CheckoutType.Cash);

    public static readonly Func<Node>[] Cards = MoneyModels.Cards.Select(card => (Func<Node>)(() => Tappable(card(), CheckoutType.Card))).ToArray();

    static Node Tappable(Node model, CheckoutType type)
    {
        var node = new Node(type + " held out", InteractionLayers.Interactable)
        {
            new BoxCollider { Size = TouchSize },
            model,
        };
        node.Add(new PaymentObject { PaymentType = type, ToOutline = model.GetComponent<MeshRenderer>().Outlined(Highlights.Goods) });
        return node;
    }

    public static Func<Node> Note(int dollars) => () => new Node("Note " + dollars) { new MeshRenderer(MoneyModels.Note(dollars)) };
    public static Func<Node> Coin(int cents) => () => new Node("Coin " + cents) { new MeshRenderer(MoneyModels.Coin(cents)) };
}
