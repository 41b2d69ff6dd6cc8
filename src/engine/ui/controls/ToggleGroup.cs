using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// Toggles of which one at most is on, such as the tabs over a set of pages: switching one on switches the one that
/// was on off first, each raising its change. The toggles are known by their place, in the order they joined.
/// </summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> toggles = new();

    /// <summary>Whether the toggle that is on may be switched off by a press, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.Find(t => t.IsOn);

    /// <summary>The place of the toggle that is on, or -1.</summary>
    public int ActiveIndex => toggles.FindIndex(t => t.IsOn);

    internal void Join(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Switches on the toggle at that place, raising the changes; a place outside the group does nothing.</summary>
    public void SetOn(int index)
    {
        if (index >= 0 && index < toggles.Count) toggles[index].IsOn = true;
    }

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var toggle in toggles.ToArray())
            if (toggle != on && toggle.IsOn) toggle.Set(false, notify: true);
    }
}
