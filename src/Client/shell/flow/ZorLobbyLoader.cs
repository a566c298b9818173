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
    public ZorGameSaveManager? _SaveManager;

    [AutoInstanceTemplate]
    public UI.UIPageInven? _Inven;

    [AutoInstanceTemplate]
    public UI.UIPageShop? _Shop;

    [AutoInstanceTemplate]
    public UI.UIPageImprinting? _Imprinting;

    [AutoInstanceTemplate]
    public UI.UIPageBattle? _PageBattle;

    [AutoInstanceTemplate]
    public UI.UIPageChallenge? _Challenge;

    [AutoInstanceTemplate]
    public UI.UIPopupSystemMessage? _SystemMessage;

    [AutoInstanceTemplate]
    public UI.UIHud? _Hud;

    [AutoInstanceTemplate]
    public UI.TutorialManager? _Tutorial;
}
