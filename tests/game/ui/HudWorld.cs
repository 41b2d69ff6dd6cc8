/*
 * Builds a complete HUD scene in code and runs it without a window, as the shared fixture of the
 * HUD tests. The constructor creates the world, builds the node tree, wires the manager's
 * references, attaches recording services and only then spawns the tree and runs one frame. Tests
 * act through Manager or Tap, advance time with Frame or Run, and read the results from the nodes,
 * Sounds, Performed and Log. Dispose ends each test by requiring that no error was logged.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;
using Quillvane.PelloranGame.UI.Widgets;

namespace Quillvane.PelloranGame.Tests.UI;

/// <summary>
/// A headless world holding a small display: three action buttons, the hint lines, the hold bar, two screens, two
/// money displays and the store-level widget.
/// </summary>
public sealed class HudWorld : IDisposable
{
    /// <summary>
    /// Receives what the world logs; Dispose fails the test if it holds an error.
    /// </summary>
    public readonly RecordingLog Log = new();
    public readonly World World;
    public readonly MainUIManager Manager;
    public readonly FakeStrings Strings = new();
    public readonly List<string> Sounds = new();
    /// <summary>
    /// Filled by the recording performer in call order, so tests can compare the whole sequence.
    /// </summary>
    public readonly List<ActionType> Performed = new();

    public HudWorld()
    {
        World = new World(TestHost.Services(Log));
        UiSystem.Of(World);
        var root = Build();
        Manager = root.GetComponent<MainUIManager>()!;
        // The services are attached before the spawn, so the components find them in place from
        // their first frame.
        Manager.Strings = Strings;
        Manager.Sounds = new RecordingSounds(Sounds);
        Manager.ActionPerformer = new RecordingPerformer(Performed);
        World.Spawn(root);
        Frame();
    }

    /// <summary>
    /// Parts that a screen must reference are created as locals first, because the same instance
    /// has to go both into the tree and into the screen's property.
    /// </summary>
    static Node Build()
    {
        var buttons = Enumerable.Range(0, 3).Select(i => new ActionButton()).ToArray();
        var container = new Node("Actions")
        {
            new UiRect(Anchor.BottomRight, new(0, 96), new(-24, -24)),
            new LayoutGroup(LayoutAxis.Horizontal) { FitContent = true },
        };
        // Each button gets its own label, set as ActionName and also placed on a child node, so
        // the text the button writes belongs to the scene.
        foreach (var b in buttons)
        {
            var label = new Label();
            b.ActionName = label;
            container.Add(new Node("Action") { new UiRect(Anchor.TopLeft, new(200, 96)), new Panel(Rgba.White), new Button(), b, new Node("Label") { label } });
        }
        // Starts inactive, as do the hints, the hold bar and the welcome screen, so a test sees
        // them appear only through a call.
        var endDay = new Node("End day") { new UiRect(Anchor.TopRight, new(200, 80)) }.Inactive();
        Label main = new(), extra = new();
        var hint = new Node("Hint") { new UiRect(Anchor.BottomCentre, new(800, 56), new(0, -160)), main }.Inactive();
        var extraHint = new Node("Extra hint") { new UiRect(Anchor.BottomCentre, new(800, 40), new(0, -110)), extra }.Inactive();
        var fill = new Image();
        var bar = new ProgressBar { ImageFill = fill };
        var hold = new HoldControl { progress = bar };
        // Wire runs last, through Also, because it looks nodes up by name and needs the finished
        // tree.
        return new Node("Hud")
        {
            new Canvas(),
            new MainUIManager(),
            new Node("In game") { UiRect.Stretch(), new View(), new ActionsScreen { ActionContainer = container, ActionButtons = buttons, EndDayAction = endDay }, container, endDay },
            new Node("Messages") { UiRect.Stretch(), new View(), new MessageScreen { ActionName = main, InteractionHint = hint, ExtraActionName = extra, ExtraInteractionHint = extraHint }, hint, extraHint },
            new Node("Hold") { new UiRect(Anchor.BottomCentre, new(320, 16)), hold, new Node("Bar") { UiRect.Stretch(), bar, fill } }.Inactive(),
            new Node("Welcome") { UiRect.Stretch(), new View(), new BaseUIScreen() }.Inactive(),
            Counter("Money"), Counter("Money in the shop"),
            Notices(),
            new Node("Level")
            {
                new StoreLevelView { label = new Label(), longerLabel = new Label(), progress = new ProgressBar { ImageFill = new Image() } },
            },
        }.Also(Wire);
    }

    /// <summary>
    /// The notice is a child of the node that carries the screen component, so hiding _root leaves
    /// the component's own node active and able to go on with its queue.
    /// </summary>
    static Node Notices()
    {
        var notice = new Node("Notice");
        return new Node("Notices") { new View(), new TimedMessageScreen { _messageText = new Label(), _root = notice }, notice };
    }

    /// <summary>
    /// The change label shares its node with a CanvasGroup for the fade and a colour setter whose
    /// list holds the gain first and the loss second. The bonus label has a node of its own.
    /// </summary>
    static Node Counter(string name)
    {
        Label change = new(), bonus = new();
        return new Node(name)
        {
            new CurrencyCounters { Dollars = new Label(), PremiumCurrency = new Label(), AddDollarsValue = change, ExtraDollarsIncome = bonus },
            new Node("Change") { new CanvasGroup(), change, new SetColorTMP { colors = [Gain, Loss] } },
            new Node("Bonus") { bonus },
        };
    }

    /// <summary>
    /// Connects the manager to the screens and widgets. The names must match those given in Build,
    /// and a new widget needs an entry here before the manager can reach it.
    /// </summary>
    static void Wire(Node root)
    {
        var m = root.GetComponent<MainUIManager>()!;
        m.ActionsScreen = root.Find("In game")!.GetComponent<ActionsScreen>();
        m.BottomMessageScreen = root.Find("Messages")!.GetComponent<MessageScreen>();
        m.HoldControl = root.Find("Hold")!.GetComponent<HoldControl>();
        m.WelcomeScreen = root.Find("Welcome")!.GetComponent<BaseUIScreen>();
        m.CurrencyCounters = [root.Find("Money")!.GetComponent<CurrencyCounters>()!, root.Find("Money in the shop")!.GetComponent<CurrencyCounters>()!];
        m.StoreLevel = root.Find("Level")!.GetComponent<StoreLevelView>();
        m.TimedMessages = root.Find("Notices")!.GetComponent<TimedMessageScreen>();
    }

    /// <summary>The colours a money display's change text takes for a gain and a loss.</summary>
    public static readonly Rgba Gain = new(0, 200, 0), Loss = new(200, 0, 0);

    public MessageScreen Messages => Manager.BottomMessageScreen!;
    public Node Hint => Messages.InteractionHint!;
    public Node ExtraHint => Messages.ExtraInteractionHint!;

    /// <summary>
    /// A fixed step of a sixtieth of a second makes timings independent of the real clock.
    /// </summary>
    public void Frame() => World.Tick(1 / 60f);

    /// <summary>
    /// Advances in whole frames and rounds up: 0.02 s takes two frames, about 0.033 s. Zero or less
    /// runs none. Tests should leave a margin of some frames around a deadline.
    /// </summary>
    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f) Frame();
    }

    /// <summary>
    /// Clicks the centre of the node's box, converted to screen coordinates. The node needs a
    /// UiRect that has already been laid out. Press and release are queued together, so one frame
    /// handles the whole click.
    /// </summary>
    public void Tap(Node node)
    {
        var ui = UiSystem.Of(World);
        var at = ui.ToScreen(node.GetComponent<UiRect>()!.Box.Centre);
        World.Input.Queue(new PointerEvent(PointerPhase.Down, at));
        World.Input.Queue(new PointerEvent(PointerPhase.Up, at));
        Frame();
    }

    public void Dispose()
    {
        // The world goes first, so errors logged while it is torn down are caught as well.
        World.Dispose();
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Writes to the list it is given, which is the fixture's own Sounds, so a test sees each sound
    /// as soon as it is played.
    /// </summary>
    sealed class RecordingSounds(List<string> played) : IUiSounds
    {
        public void PlayNotification() => played.Add("notification");
        public void PlayClick() => played.Add("click");
    }

    sealed class RecordingPerformer(List<ActionType> performed) : IActionPerformer
    {
        public void PerformAction(ActionType action) => performed.Add(action);
    }
}

/// <summary>A two-language string table: English texts are the key in lower case, French ones carry a prefix.</summary>
public sealed class FakeStrings : IUiStrings
{
    string language = "en";
    public event Action? LanguageChanged;

    /// <summary>
    /// Any language other than "en" takes the French form, and no key is ever missing: UI_LEVEL
    /// gives ui_level or fr:ui_level.
    /// </summary>
    public string Get(string key) => language == "en" ? key.ToLowerInvariant() : "fr:" + key.ToLowerInvariant();

    public void Switch(string to)
    {
        // Set before the event is raised, so handlers that call Get already read the new language.
        language = to;
        LanguageChanged?.Invoke();
    }
}

static class NodeBuilding
{
    /// <summary>
    /// Hands the node back after the action, so a step can be added to the end of a building
    /// expression.
    /// </summary>
    public static Node Also(this Node node, Action<Node> then) { then(node); return node; }
}
