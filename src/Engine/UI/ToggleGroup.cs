namespace Diorama;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, turning the one that is on off is refused.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];
    bool allowSwitchOff;

    public bool AllowSwitchOff
    {
        get => allowSwitchOff;
        set => allowSwitchOff = value;
    }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.FirstOrDefault(static toggle => toggle && toggle.IsOn);

    public bool AnyOn => ActiveToggle is not null;

    public void SetAllOff()
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle)
                toggle.IsOn = false;
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(Toggle toggle)
    {
        foreach (var other in toggles.ToArray())
        {
            if (other && !ReferenceEquals(other, toggle) && other.IsOn)
                other.IsOn = false;
        }
    }
}
