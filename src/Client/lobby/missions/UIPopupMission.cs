/*
 * Switches between mission pages, one view per mission type. Init has to run first: it prepares
 * and hides the views and fills missionViews, where SetData looks up the page for a tab. A tab
 * click hides the current view, then SetData shows the new one and updates tabs and title.
 */
using Lib.Zor.EnumType.Mission;

namespace Zor.UI;

/// <summary>Daily missions, weekly missions and achievements on three tabs; the title follows the selected tab.</summary>
public sealed class UIPopupMission : BasePopup
{
    public UIMissionTab[] _MissionTabs = [];
    public List<UIAbstractMissionView> _Views = [];
    public ZorText? _Title;
    public Button? _BtClose;

    [NotCopied] readonly Dictionary<MissionType, UIAbstractMissionView> missionViews = [];
    [NotCopied] MissionType selectedType;
    [NotCopied] UIAbstractMissionView? selectedView;

    public MissionType SelectedType => selectedType;

    public UIAbstractMissionView? SelectedView => selectedView.OrNull();

    protected override void Start() => _BtClose.OrNull()?.OnClick.AddListener(() => ClosePopup());

    public void Init(MissionType tabType)
    {
        foreach (var view in _Views)
        {
            view.Init();
            // Hidden first, so that just the view SetData selects ends up visible.
            view.Deselect();
            missionViews[view._MissionType] = view;
        }
        SetData(tabType);
    }

    public void SetData(MissionType tabType)
    {
        selectedType = tabType;
        if (!missionViews.TryGetValue(tabType, out var view))
            return;
        SetTab();
        selectedView = view;
        view.Select();
        // Builds a locale key from the enum names, such as Data.MissionType.Weekly, so renaming a
        // member changes the key.
        _Title.OrNull()?.SetLocale(string.Format("Data.{0}.{1}", nameof(MissionType), tabType));
    }

    public void SetTab()
    {
        foreach (var tab in _MissionTabs)
        {
            tab.Init(OnClickMissionCategory);
            if (tab.MissionCategory == selectedType)
                tab.Select();
            else
                tab.Deselect();
        }
    }

    public void OnClickMissionCategory(MissionType category)
    {
        if (category == selectedType)
            return;
        // Must come before SetData, which overwrites selectedView and would lose the page to hide.
        selectedView.OrNull()?.Deselect();
        SetData(category);
    }
}
