using Zor.Ingame.Core;
using Zor.OptionStat;

namespace Zor.Draft;

/// <summary>The lobby's template loader: its members' templates come with the loader's template.</summary>
public class ZorLobbyLoader : ZorLoader
{
    [AutoInstanceTemplate]
    public Lobby.ZorInvenModel? _InvenModel;

    [AutoInstanceTemplate]
    public ZorCharManager? _ChrMgr;

    [AutoInstanceTemplate]
    public ZorStatManager? _StatMgr;

    [AutoInstanceTemplate]
    public UI.UIHud? _Hud;

    [AutoInstanceTemplate]
    public UI.UIPageShop? _Shop;

    [AutoInstanceTemplate]
    public UI.UIPageInven? _Inven;

    [AutoInstanceTemplate]
    public UI.UIPageBattle? _Battle;

    [AutoInstanceTemplate]
    public UI.UIPageChallenge? _Challenge;

    [AutoInstanceTemplate]
    public UI.UIPageImprinting? _Imprinting;

    [AutoInstanceTemplate]
    public UI.UIPopupSystemMessage? _SystemMessage;

    [AutoInstanceTemplate]
    public UI.TutorialManager? _TutorialManager;

    [AutoInstanceTemplate]
    public ZorGameSaveManager? _SaveManager;

    /// <summary>The developer panel; it switches itself off unless the entry info enables it.</summary>
    [AutoInstanceTemplate]
    public UIDevTool? DevTool;
}
