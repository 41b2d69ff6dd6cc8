using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>Short notices shown one after another, each for its own time; the panel is away while none waits.</summary>
public sealed class TimedMessageScreen : BaseUIScreen
{
    public readonly record struct Message(string Text, float Duration);

    /// <summary>The object that holds the message.</summary>
    public Node? _root { get; set; }
    public Label? _messageText { get; set; }

    readonly Queue<Message> _messages = new();

    public int Waiting => _messages.Count;

    protected override void Awake()
    {
        base.Awake();
        _root?.SetActive(false);
    }

    /// <summary>Adds a notice; the first of a run starts the showing, the others wait their turn.</summary>
    public void Enqueue(string text, float duration)
    {
        _messages.Enqueue(new Message(text, duration));
        if (_messages.Count == 1) StartRoutine(ShowAll());
    }

    // A notice leaves the queue only once it has been shown, so one enqueued meanwhile waits instead of starting a
    // second showing.
    IEnumerator<object?> ShowAll()
    {
        _root?.SetActive(true);
        while (_messages.Count > 0)
        {
            var message = _messages.Peek();
            if (_messageText != null) _messageText.Text = message.Text;
            yield return Wait.Seconds(message.Duration);
            _messages.Dequeue();
        }
        _root?.SetActive(false);
    }
}
