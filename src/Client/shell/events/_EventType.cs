namespace Zor.Event;

/// <summary>Application-level moments carried by the bus; data changes inside the lobby never travel here.</summary>
public enum _EventType
{
    Undefined = 0,
    NetworkStatusFine = 1,
    NetworkStatusWarning = 2,
    NetworkStatusError = 3,
    LoadingComplete = 4,
    ServiceReady = 5,
    OnLoadLobby = 6,
    OnPopupShow = 7,
    OnPopupClosedAll = 8,
    GetBattleServer = 9,
    ServerConnectResult = 10,
    SessionClosed = 11,
    OnRewardedAdFailedToLoad = 12,
    OnRewardedAdFailedToShow = 13,
    OnRewardedAdOpening = 14,
    OnRewardedAdClosed = 15,
    OnRewardedAdUserEarnedReward = 16,
    OnCompleteMission = 17,
    OnUpdateMission = 18,
    OnSelectPage = 19,
    OnSelectChapter = 20,
}
