using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Content.Models.Store;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Content.Scenery.Counter;

/// <summary>
/// What makes the drawn counter work: the spots the player, a cashier and the queue stand on, the belt, the bag,
/// the card's place and the change pile, the register's amount display turned to the cashier, the terminal's
/// display, the mark that pops up over a paid sale, and the touch box that the player taps to step in. In the
/// counter's own space: customers come to its -Z side, the cashier stands on +Z.
/// </summary>
public static class CheckoutRig
{
    public const int QueueSpots = 4;
    const float Top = CheckoutCounter.Height;
    /// <summary>
    /// The queue runs from the till along the counter's front, into the store and away from the door, a pace apart, so
    /// that it never stands across the way in; those waiting face the one being served.
    /// </summary>
    const float QueueStep = 0.8f;

    // Turned from the counter's front to look back along the queue at the till.
    const float WaitingYaw = -90f;

    public static readonly Vector3 RegisterAt = new(-0.6f, Top, 0.08f);
    public static readonly Vector3 TerminalAt = new(0.25f, Top, -0.2f);
    public static readonly Vector3 BagAt = new(0.75f, Top, 0.1f);

    public static Checkout Wire(Node counter)
    {
        Transform Spot(string name, Vector3 at, float yaw = 0)
        {
            var node = new Node(name);
            node.Transform.LocalPosition = at;
            node.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            counter.Add(node);
            return node.Transform;
        }

        var display = new CounterDisplayText { CapHeight = 0.032f, MaxWidth = 0.18f };
        // On the back of the customer display, so the cashier reads the total the customer sees on the front.
        var amount = Spot("Amount display", RegisterAt + new Vector3(0, 0.40f, -0.11f), 180);
        amount.Node.Add(display);
        var terminalText = new CounterDisplayText { CapHeight = 0.012f, MaxWidth = 0.06f };
        var cardView = Spot("Card display", TerminalAt + new Vector3(0, 0.145f, -0.026f));
        cardView.Node.Add(new Node("Text") { terminalText });
        cardView.LocalEulerAngles = new Vector3(-25, 0, 0);
        cardView.Node.SetActive(false);

        // Turned to the cashier, so the tick reads the right way round from behind the till.
        var mark = Spot("Payment correct", new Vector3(-0.1f, Top + 0.55f, 0), 180);
        mark.Node.Add(new MeshRenderer(PaymentMark.Build()));
        mark.Node.SetActive(false);

        var touch = new BoxCollider { Size = new Vector3(CheckoutCounter.Length + 0.04f, Top + 0.02f, CheckoutCounter.Depth + 0.04f), Centre = new Vector3(0, Top / 2, 0) };
        counter.Add(new Node("Touch", InteractionLayers.Interactable) { touch });

        var checkout = new Checkout
        {
            // Back from the till far enough that the goods on the belt lie in the view's lower third.
            PlayerPosition = Spot("Player", new Vector3(-0.15f, 0, 1.35f), 180),
            PlayerLeftPosition = Spot("Player left", new Vector3(0.9f, 0, 1.6f), 180),
            WorkerPosition = Spot("Worker", new Vector3(0.45f, 0, 0.85f), 180),
            queuePositions = Enumerable.Range(0, QueueSpots)
                .Select(i => Spot("Queue " + i, new Vector3(-0.15f + i * QueueStep, 0, -0.75f - (i > 0 ? 0.1f : 0f)), i == 0 ? 0 : WaitingYaw)).ToArray(),
            productPositions =
            [
                Spot("Belt 0", new Vector3(-0.15f, Top, -0.12f), 90),
                Spot("Belt 1", new Vector3(0.05f, Top, 0.1f), 90),
                Spot("Belt 2", new Vector3(-0.2f, Top, 0.15f), 80),
                Spot("Belt 3", new Vector3(0.3f, Top, 0.16f), 100),
            ],
            CheckoutBag = Spot("Bag", BagAt + new Vector3(0, 0.2f, 0)),
            CardPos = Spot("Card", TerminalAt + new Vector3(-0.16f, 0.001f, 0.02f), 15),
            changeSpawnPoint = Spot("Drawer", RegisterAt + new Vector3(0, 0.05f, 0.22f)),
            changePoint = Spot("Change", new Vector3(-0.3f, Top + 0.002f, -0.2f)),
            PaymentCorrect = mark,
            toPayAmount = display,
            TerminalValue = terminalText,
            CardPaymentView = cardView.Node,
            Collider = touch,
            CheckoutAction = new ActionData(ActionType.USE, "ACTION_SERVE"),
            LeaveAction = ActionData.For(ActionType.LEAVE),
            defaultAction = ActionType.USE,
            ToOutline = counter.GetComponent<MeshRenderer>().Outlined(Highlights.Goods),
        };
        counter.Add(checkout);
        return checkout;
    }
}
