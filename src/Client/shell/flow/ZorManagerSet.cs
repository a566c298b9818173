using Zor.Ingame;
using Zor.Ingame.Core;
using Zor.Lobby;
using Zor.OptionStat;

namespace Zor;

/// <summary>
/// The registry of the managers, loaders and screens of lobby and battle, filled by scene search: first the
/// battle's, then the lobby's. <see cref="IngameUI"/> holds the run's screens together, and the HUD itself is
/// <see cref="IngameOverray"/>. Any member may be empty outside a battle or when the scene has no such object.
/// </summary>
public class ZorManagerSet : Script
{
    [AutoFindInScene]
    public ZorIngameLoader? IngameLoader;

    [AutoFindInScene]
    public UI.UIGameController? ControllUI;

    [AutoFindInScene]
    public UI.UIIngameScreens? IngameUI;

    [AutoFindInScene]
    public UI.UIIngameResult? IngameResult;

    [AutoFindInScene]
    public UI.UIIngamePause? IngamePause;

    [AutoFindInScene]
    public UI.UIIngameHudHp? IngameHudHp;

    [AutoFindInScene]
    public UI.UIIngamePopup? IngamePopup;

    [AutoFindInScene]
    public UI.UIIngameRevival? IngameRevival;

    [AutoFindInScene]
    public UI.UIIngameSkillSelect? IngameSkillSelect;

    [AutoFindInScene]
    public UI.UIIngameSkillRandomBox? IngameSkillRandomBox;

    [AutoFindInScene]
    public UI.Ingame.UIIngameDamageFont? IngameDamageFont;

    [AutoFindInScene]
    public UI.UIIngameDPS? IngameDPS;

    [AutoFindInScene]
    public ZorWorldController? WorldMgr;

    [AutoFindInScene]
    public ZorSkillManager? SkillMgr;

    [AutoFindInScene]
    public ZorProjectileManager? ProjMgr;

    [AutoFindInScene]
    public ZorCharManager? CharMgr;

    [AutoFindInScene]
    public ZorSpawnManager? SpawnMgr;

    [AutoFindInScene]
    public ZorDroptemManager? DroptemMgr;

    [AutoFindInScene]
    public ZorIngameLogic? IngameLogic;

    [AutoFindInScene]
    public ZorCameraManager? CameraMgr;

    [AutoFindInScene]
    public UI.UIIngameOverray? IngameOverray;

    [AutoFindInScene]
    public ZorInvenModel? InvenModel;

    [AutoFindInScene]
    public ZorGameSaveManager? SaveMgr;

    [AutoFindInScene]
    public ZorStatManager? StatMgr;

    [AutoFindInScene]
    public UI.UIHud? HudUI;

    [AutoFindInScene]
    public UI.TopInfo.UITop? TopUI;

    [AutoFindInScene]
    public UI.UINavigationBar? NaviUI;

    [AutoFindInScene]
    public UI.UIPageShop? ShopUI;

    [AutoFindInScene]
    public UI.UIPageInven? InvenUI;

    [AutoFindInScene]
    public UI.UIPageCombine? CombineUI;

    [AutoFindInScene]
    public UI.UIPageBattle? BattleUI;

    [AutoFindInScene]
    public UI.UIPageChallenge? Challenge;

    [AutoFindInScene]
    public UI.UIPageImprinting? ImprintingUI;

    [AutoFindInScene]
    public UI.UIPopupSystemMessage? SystemMessage;

    [AutoFindInScene]
    public UI.TutorialManager? TutorialManager;
}
