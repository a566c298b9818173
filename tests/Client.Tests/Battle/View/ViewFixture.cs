using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Zor.Templates;

namespace Zor.Client.Tests.Battle.View;

/// <summary>
/// The battle's view pieces made from their real templates in a running engine, over the repository's atlases:
/// the camera rig looking at the origin and whichever screens a test asks for.
/// </summary>
sealed class ViewFixture : IDisposable
{
    public readonly EngineScope Engine = new();
    public readonly UiDriver Ui;
    public readonly ZorCameraManager Camera;

    public ViewFixture()
    {
        Ui = new UiDriver(Engine);
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        TemplateSources.Resource = static path => Resources.Load<Node>(path);
        BattleViewTemplates.Register();
        Camera = ZorCameraManager.Instance!;
        Engine.Frames(1);
    }

    public T Screen<T>(string path, Func<T> build) where T : Component => EngineObject.Instantiate(UiBaseTemplates.Get(path, build));

    /// <summary>Runs whole fixed steps (0.02 s each) at 50 frames a second.</summary>
    public void Steps(int count) => Engine.Frames(count, Time.FixedDeltaTime);

    public void Dispose()
    {
        try
        {
            Engine.Dispose();
        }
        finally
        {
            Resources.Unregister(ZorCameraManager.TemplatePath);
            TemplateSources.Resource = null;
            ZorAssetBundleManager.Use(null);
            Time.TimeScale = 1;
        }
    }
}
