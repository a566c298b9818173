namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorDroptemSystemAutoGet_Ext
{
    /// <summary>(Re)starts the box pull: every new box restarts the 1 s wait.</summary>
    public static void StartAutoGet(this ZorDroptemManager mgr) => mgr.autoGetSystem.StartAutoGet();
}
#pragma warning restore IDE1006
