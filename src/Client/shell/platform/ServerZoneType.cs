namespace Lib.Zor.Vantor;

/// <summary>Server zones; their names key the lobby addresses of the entry info.</summary>
public enum ServerZoneType
{
    UNDEFINED = 0,
    DEV = 3,
    QA = 7,
    LIVE = 15,
}
