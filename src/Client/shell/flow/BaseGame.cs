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

    /// <summary>The value of the manager set's first public member declared with exactly this type; none before <see cref="Init"/>.</summary>
    public static object? getPresenter(Type presenterType)
    {
        var field = typeof(TmanagerSet).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .FirstOrDefault(field => field.FieldType == presenterType);
        if (field == null || (!field.IsStatic && !mainGame))
            return null;
        return field.GetValue(field.IsStatic ? null : mainGame);
    }

    /// <summary>
    /// A view whose presenter is the manager set's member of the presenter's type: the first read binds the view
    /// to it, and later reads give the same presenter.
    /// </summary>
    public abstract class Viewof<Tpresenter> : Script
        where Tpresenter : class, IuiPresenter
    {
        [NotCopied] Tpresenter? presenter;
        [NotCopied] protected Canvas? thisCanvas;
        [NotCopied] protected Camera? thisCamera;

        public Tpresenter? Presenter
        {
            get
            {
                if (presenter != null)
                    return presenter;
                if (getPresenter(typeof(Tpresenter)) is not { } found)
                    return null;
                presenter = (Tpresenter)found;
                presenter.SetView(this);
                return presenter;
            }
        }

        protected override void Awake()
        {
            thisCanvas = GetComponent<Canvas>();
            thisCamera = GetComponentInChildren<Camera>();
            Debug.LogLoad(string.Format(CultureInfo.InvariantCulture, "BSViewOf {0} {1}", thisCamera, thisCanvas));
        }
    }

    /// <summary>For tests: forgets the root so that the next <see cref="Init"/> builds it again.</summary>
    internal static void ResetForTests()
    {
        mainGame = null;
        bInit = false;
    }
}
