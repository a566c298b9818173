using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Zor.Ingame.Core;

/// <summary>
/// The static game root: one persistent object holding the manager set, built once per process and surviving
/// every scene load and the full restart.
/// </summary>
public abstract class BaseGame<TmanagerSet>
    where TmanagerSet : Script, new()
{
    protected static TmanagerSet? mainGame;
    static bool bInit;

    public static bool IsInit => bInit;

    public static void Init()
    {
        if (bInit)
        {
            Debug.LogWarning("BaseGame Already Initialized.");
            return;
        }
        var node = new Node("__" + typeof(TmanagerSet).FullName);
        node.KeepAcrossScenes();
        mainGame = node.AddComponent<TmanagerSet>();
        Debug.LogLoad("------------------ BaseGame Init ------------------------");
        ZorHelper.AutoFind(mainGame);
        bindGameManager();
        bInit = true;
    }

    public static void RefreshManagerSet()
    {
        if (!mainGame)
        {
            Debug.FilterLog("TempLog", "not yet");
            return;
        }
        Debug.LogLoad("RefreshManager -----------------------------");
        var stopwatch = Stopwatch.StartNew();
        ZorHelper.AutoFind(mainGame!);
        Debug.LogLoad(string.Format(CultureInfo.InvariantCulture, "RefreshManager Done : time:{0}", stopwatch.ElapsedMilliseconds * 0.001f));
    }

    public static void RefreshManager(object mgr)
    {
        if (!mainGame)
        {
            Debug.FilterLog("TempLog", "not yet");
            return;
        }
        ZorHelper.AutoSet(mainGame!, mgr);
    }

    static void bindGameManager()
    {
        foreach (var field in typeof(TmanagerSet).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (!IsManager(field.FieldType) || field.GetValue(field.IsStatic ? null : mainGame) is not AbstractManager<TmanagerSet> manager || !manager)
                continue;
            Debug.LogLoad("Bind Manager : " + manager.Node.Name);
            manager.SetGameSet(mainGame!);
        }
    }

    static bool IsManager(Type type) => typeof(AbstractManager<TmanagerSet>).IsAssignableFrom(type);

    public static object? getPresenter(Type presenterType) =>
        typeof(TmanagerSet).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .FirstOrDefault(field => field.FieldType == presenterType)?.GetValue(mainGame);

    /// <summary>For tests: forgets the root so that the next <see cref="Init"/> builds it again.</summary>
    internal static void ResetForTests()
    {
        mainGame = null;
        bInit = false;
    }
}
