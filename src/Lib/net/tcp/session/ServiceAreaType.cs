namespace Lib.Zor.Tcp;

/// <summary>The kind of server a channel leads to.</summary>
public enum ServiceAreaType
{
    Undefined = 0,
    Client = 1,
    Lobby = 2,
    Match = 3,
    Battle = 4,
    Social = 5,
    Relay = 6,
}
