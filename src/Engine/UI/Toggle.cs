namespace Diorama;

/// <summary>An on/off control; a click flips it. In a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClick
{
    bool isOn;
    Graphic? checkmark;
    ToggleGroup? group;

    [NotCopied] readonly UIEvent<bool> onValueChanged = new();

    public UIEvent<bool> OnValueChanged => onValueChanged;

    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group is not null && group)
                group.Remove(this);
            group = value;
            if (group is not null && group)
            {
                group.Add(this);
                if (isOn)
                    group.TurnedOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerData pointer)
    {
        if (!IsInteractable)
            return;
        // In a group that must keep one on, clicking the one that is on changes nothing.
        if (isOn && group is not null && group && !group.AllowSwitchOff)
            return;
        IsOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;
        isOn = value;
        ShowState();
        if (value && group is not null && group)
            group.TurnedOn(this);
        if (notify)
            onValueChanged.Invoke(value);
    }

    void ShowState()
    {
        if (checkmark is not null && checkmark)
            checkmark.Enabled = isOn;
    }

    internal override void Attached()
    {
        base.Attached();
        if (group is not null && group)
            group.Add(this);
        ShowState();
    }

    internal override void Teardown()
    {
        if (group is not null && group)
            group.Remove(this);
        base.Teardown();
    }
}
