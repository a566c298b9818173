namespace Zor;

/// <summary>Which characters a pack hits, relative to its owner and team.</summary>
#pragma warning disable CA1707 // The names the data uses.
public enum IFF_OPTION
{
    None = 0,
    Me = 1,
    Freind = 2,
    MeAndFreind = 3,
    Enemy = 4,
}
#pragma warning restore CA1707
