/*
 * Numbers the client's phases; ShellUiBridge casts them to UiGameState by value.
 */
namespace Zor.Manager;

public enum GameState
{
    Entry = 0,
    Loading = 1,
    Lobby = 2,
    Ingame = 3,
}
