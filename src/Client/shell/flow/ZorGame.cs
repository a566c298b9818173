using Zor.Ingame.Core;

namespace Zor;

/// <summary>The game root of this client: every subsystem reaches the lobby and battle objects through <see cref="Main"/>.</summary>
public class ZorGame : BaseGame<ZorManagerSet>
{
    public static ZorManagerSet? Main => mainGame;
}
