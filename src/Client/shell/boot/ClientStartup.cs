using Lib.Common.Engine;
using Zor.Manager;
using Zor.Service;

namespace Zor.EntryPoint;

/// <summary>Binds the shell's services before the entry scene first loads; safe to run again after a restart of the engine.</summary>
public static class ClientStartup
{
    public static void Install()
    {
        PrefsManager.Storage = new SettingsPrefsStorage();
        ServiceShell.Current = new ShellServiceBridge();
        TemplateSources.Resource ??= path => Resources.Load<Node>(path);
    }
}
