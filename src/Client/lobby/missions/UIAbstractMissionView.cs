using Lib.Zor.EnumType.Mission;

namespace Zor.UI;

/// <summary>One tab's page of the missions popup; hidden tabs stay live so that they redraw on every mission event.</summary>
public abstract class UIAbstractMissionView : BaseUI
{
    public UIGroup? _canvasGroup;
    public MissionType _MissionType;

    public bool IsShow => _canvasGroup != null && _canvasGroup.Alpha > 0;

    public abstract void Init();

    public virtual void Select() => SetShown(true);

    public virtual void Deselect() => SetShown(false);

    void SetShown(bool shown)
    {
        if (_canvasGroup == null)
            return;
        _canvasGroup.Alpha = shown ? 1 : 0;
        _canvasGroup.Interactable = shown;
        _canvasGroup.BlocksPointer = shown;
    }
}
