using Lib.Common.Engine;
using Zor.Manager;
using Zor.Service;
using Zor.UI;

namespace Zor.EntryPoint;

/// <summary>Binds the shell's services before the entry scene first loads; binding again changes nothing.</summary>
public static class ClientStartup
{
    public static void Install()
    {
        if (PrefsManager.Storage is not SettingsPrefsStorage)
            PrefsManager.Storage = new SettingsPrefsStorage();
        ServiceShell.Current = new ShellServiceBridge();
        UiShell.Current = new ShellUiBridge();
        ShellScreens.Current = new UiShellScreens();
    }
}
