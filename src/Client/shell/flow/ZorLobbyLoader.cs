using Zor.Ingame.Core;

namespace Zor.Draft;

/// <summary>The lobby's template loader: its members' templates come with the loader's template.</summary>
public class ZorLobbyLoader : ZorLoader
{
    [AutoInstanceTemplate]
    public ZorGameSaveManager? _SaveManager;

    [AutoInstanceTemplate]
    public UI.UIHud? _Hud;
}
