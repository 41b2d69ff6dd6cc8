using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// A switch that a click turns on or off, or one tab of a <see cref="ToggleGroup"/>: a click turns it on and the
/// group turns the others off. <see cref="OnValueChanged"/> is raised for every change, whether by the pointer or by
/// code, so what the toggle shows (a tab's page) follows it either way. While on it shows its <see cref="Graphic"/>
/// and recolours its panel and caption.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool isOn, hovered;
    ToggleGroup? group;

    public event Action<bool>? OnValueChanged;

    /// <summary>The group this toggle belongs to; it joins in the order toggles are given their group.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            group?.Join(this);
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Shown only while the toggle is on: a tab's underline, a box's tick.</summary>
    public Node? Graphic { get; set; }

    /// <summary>The fill behind the toggle: <see cref="OffColour"/> while off (lightened under the pointer), <see cref="OnColour"/> while on.</summary>
    public Panel? Target { get; set; }
    public Rgba OffColour { get; set; } = Rgba.Clear;
    public Rgba OnColour { get; set; } = Rgba.White;

    public Label? Caption { get; set; }
    public Rgba CaptionOff { get; set; } = Rgba.White;
    public Rgba CaptionOn { get; set; } = Rgba.White;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without raising the change, as a screen restoring its state would.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        if (isOn == value) { Refresh(); return; }
        if (value && group != null) group.TurnOthersOff(this);
        isOn = value;
        Refresh();
        if (notify) OnValueChanged?.Invoke(isOn);
    }

    protected override void Awake() => Refresh();

    protected override void OnDisable()
    {
        hovered = false;
        Refresh();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        if (group != null && isOn && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    public void OnPointerEnter(PointerEventData e) { hovered = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { hovered = false; Refresh(); }

    void Refresh()
    {
        Graphic?.SetActive(isOn);
        if (Target != null)
            Target.Colour = isOn ? OnColour : hovered && Interactable ? Rgba.Lerp(OffColour, OnColour, 0.25f) : OffColour;
        if (Caption != null) Caption.Colour = isOn ? CaptionOn : CaptionOff;
    }
}
