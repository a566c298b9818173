/*
 * Connects one tab button to a callback that receives the tab's mission type. The popup calls Init
 * first, then Select or Deselect for the look.
 */
using Lib.Zor.EnumType.Mission;

namespace Zor.UI;

/// <summary>A tab of the missions popup: its enabled look marks the selected one, and every tab stays tappable.</summary>
public sealed class UIMissionTab : Script
{
    public MissionType _MissionCategory;
    public ZorButton? _TabButton;

    [NotCopied] Action<MissionType>? _onClickMissionCategory;
    [NotCopied] bool bound;

    public MissionType MissionCategory => _MissionCategory;

    public void Init(Action<MissionType> callback)
    {
        _onClickMissionCategory = callback;
        _TabButton.OrNull()?.Init();
        // The popup's SetTab calls Init on each tab change: the callback is replaced every time,
        // but the listener must be added once, or one tap would fire repeatedly.
        if (bound || _TabButton == null)
            return;
        bound = true;
        _TabButton.OnClick.AddListener(OnClick);
    }

    public void OnClick() => _onClickMissionCategory?.Invoke(_MissionCategory);

    public void Select() => _TabButton.OrNull()?.SetEnable(true, true);

    public void Deselect() => _TabButton.OrNull()?.SetEnable(false, true);

    public void Disable()
    {
        if (_TabButton != null)
            _TabButton.Interactable = false;
    }
}
