namespace Zor.Manager;

/// <summary>Holds the screens in use; until the UI base installs its own, <see cref="HeadlessShellScreens"/> answers.</summary>
public static class ShellScreens
{
    public static IShellScreens Current { get; set; } = new HeadlessShellScreens();
}
