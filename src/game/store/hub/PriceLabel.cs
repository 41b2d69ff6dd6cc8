using System.Globalization;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Store.Hub;

/// <summary>The price tag on a shelf: it shows the shelf's price, and a tap on it opens the price editor for its product.</summary>
public sealed class PriceLabel : Interactable
{
    static readonly WorldStatic<List<PriceLabel>> instances = new(static () => new());
    static readonly WorldStatic<Action?> onInteraction = new();

    /// <summary>Every tag initialised and not yet destroyed, in the order they were set up.</summary>
    public static List<PriceLabel> Instances => instances.Value;
    /// <summary>
    /// A tag was tapped (the tutorial's price step listens). It hides the inherited tap handler's name on purpose: the
    /// step knows the event by this name, and the interaction system calls the handler through
    /// <see cref="Interactable"/>, where it is not hidden.
    /// </summary>
    public static new event Action? OnInteraction { add => onInteraction.Value += value; remove => onInteraction.Value -= value; }

    public IPriceText? Price { get; set; }
    public Collider? collid { get; set; }
    public Shelf? currentShelf { get; private set; }
    /// <summary>Runs in place of the price editor when set.</summary>
    public Action? OverridenOnInteractionAction { get; set; }

    public void Init(Shelf sh)
    {
        currentShelf = sh;
        var all = instances.In(World);
        if (!all.Contains(this)) all.Add(this);
    }

    protected override void OnDestroy()
    {
        instances.In(World).Remove(this);
        base.OnDestroy();
    }

    /// <summary>"$" and the price to the cent in the reader's own number format; a price of nothing or less shows "-".</summary>
    public void UpdatePrice(float val)
    {
        if (Price == null) return;
        Price.Text = FormatPrice(val);
    }

    public static string FormatPrice(float val) => val > 0f ? "$" + val.ToString("0.00", CultureInfo.CurrentCulture) : "-";

    public void SetColliderEnabled(bool flag)
    {
        if (collid.Exists()) collid!.Enabled = flag;
    }

    public override void OnInteractionAction(InteractionSystem context)
    {
        if (OverridenOnInteractionAction != null) OverridenOnInteractionAction();
        else if (currentShelf?.CurrentProductType is { } product) GameManager.Instance?.ShowPriceChangeLabel(product);
        onInteraction.In(World)?.Invoke();
    }
}
