namespace Zor.UI;

/// <summary>Where the interface finds the shell; a default that answers quietly until the shell binds its own.</summary>
public static class UiShell
{
    [Lib.Common.Engine.StandIn]
    sealed class Unbound : IUiShell;

    static IUiShell current = new Unbound();

    public static IUiShell Current
    {
        get => current;
        set => current = value ?? new Unbound();
    }
}
