/*
 * Redraws the achievement rows when a mission is updated or completed. Init hands the mission type
 * to the list, which filters by it on each Refresh; Awake and OnDestroy bracket the event
 * subscription.
 */
using Zor.Event;

namespace Zor.UI;

/// <summary>The achievement tab: rows only, which pay dia and no medals.</summary>
public sealed class UIAchievementsView : UIAbstractMissionView
{
    public UIMissionListView? _UIMissionListView;

    protected override void Awake() => EventDispatcher.Instance.Register(this);

    protected override void OnDestroy()
    {
        if (EventDispatcher.IsInstantiated)
            EventDispatcher.Instance.Unregister(this);
    }

    public override void Init() => _UIMissionListView.OrNull()?.Init(_MissionType);

    [Event(_EventType.OnUpdateMission)]
    public void OnUpdateMission(EventParam? param) => _UIMissionListView.OrNull()?.Refresh(null);

    /// <summary>
    /// The null callback means that claiming a row here triggers nothing besides the request.
    /// </summary>
    [Event(_EventType.OnCompleteMission)]
    public void OnGetCompleteMissions(EventParam? param) => _UIMissionListView.OrNull()?.Refresh(null);
}
