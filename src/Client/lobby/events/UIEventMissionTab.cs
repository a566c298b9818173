/*
 * Holds one day's number and lock state and reports clicks to the owner through a callback. Init
 * must run before SetData, which draws the tab from the stored day and lock.
 */
namespace Zor.UI;

/// <summary>One day of the mission event; a day not reached yet is locked and can't be picked.</summary>
public sealed class UIEventMissionTab : Script
{
    public ZorButton? _Button;
    public Node? _Lock;
    public RedDotView? _RedDotView;

    [NotCopied] int day;
    [NotCopied] bool isLocked;
    [NotCopied] Action<int>? onClick;
    [NotCopied] bool bound;

    public int Day => day;

    public bool IsLocked => isLocked;

    public void Init(int day, bool isLocked, Action<int> onClick)
    {
        this.day = day;
        this.isLocked = isLocked;
        this.onClick = onClick;
        // Init may run again on each refresh. The listener is added once and reads the fields when
        // clicked, so a new day or callback still takes effect.
        if (!bound && _Button != null)
        {
            bound = true;
            _Button.OnClick.AddListener(OnClick_Tab);
        }
    }

    public void SetData(int selectedDay)
    {
        _Button.OrNull()?.SetEnable(day == selectedDay && !isLocked, !isLocked);
        _Lock.OrNull()?.SetActive(isLocked);
    }

    public void OnClick_Tab() => onClick?.Invoke(day);
}
