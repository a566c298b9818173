/*
 * Runs the entry scene: Awake prepares the bootstrap, then Start plays the logo and launches the
 * start-up routine. The routine belongs to the GameManager, whose node is kept across scenes, and
 * ends by loading the loading scene. Without a GameManager, Start logs an error and nothing
 * further runs.
 */
using System.Collections;
using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Zor.Manager;

namespace Zor.EntryPoint;

/// <summary>The entry scene's starter: fixes the frame rate, starts the logo and runs the start-up on the game manager.</summary>
public class Starter : SingletonBehaviour<Starter>
{
    public const int TargetFrameRate = 60;

    readonly EntryBootstrap _bootstrap = new();

    public EntryBootstrap Bootstrap => _bootstrap;

    protected override void Init() { }

    protected override void Awake()
    {
        base.Awake();
        // Set in Awake so that the bootstrap has its bundle source before Start launches
        // EnterAsync.
        _bootstrap.AssetBundleType = ZorAssetBundleManager.AssetBundleServiceType.StreamingAsset;
        Screen.NeverSleep = true;
    }

    protected override void Start()
    {
        Time.TargetFrameRate = TargetFrameRate;
        ShellScreens.Current.LogoPlay();
        if (GameManager.Instance is not { } gameManager)
        {
            Debug.LogError("The entry scene holds no GameManager.");
            return;
        }
        gameManager.StartRoutine(EnterRoutine(gameManager));
    }

    IEnumerator EnterRoutine(GameManager gameManager)
    {
        yield return _bootstrap.EnterAsync();
        // A failed start-up ends here, so the loading scene is never requested.
        if (!_bootstrap.IsSuccess)
            yield break;
        yield return null;
        gameManager.LoadLoadingScene();
    }
}
