namespace Zor;

/// <summary>
/// Ties the hero's mover to the battle's view: when it starts, the camera and the world's tiles follow it; when it
/// goes, the joystick lets it go.
/// </summary>
public static class BattleViewWiring
{
    static bool installed;

    public static void Install()
    {
        if (installed)
            return;
        installed = true;
        ZorControllerMovable.Started += OnMoverStarted;
        ZorControllerMovable.Released += OnMoverReleased;
    }

    static void OnMoverStarted(ZorControllerMovable mover) => Follow(mover);

    /// <summary>The camera and the loaded world's tiles follow the mover.</summary>
    public static void Follow(ZorControllerMovable mover)
    {
        if (ZorCameraManager.Instance.OrNull() is { } camera)
            camera.Target = mover.Node;
        var world = ZorGame.Main.OrNull()?.WorldMgr;
        if (world != null)
            world.ChasingTarget = mover.Node;
    }

    static void OnMoverReleased(ZorControllerMovable mover) => ZorGame.Main.OrNull()?.ControllUI.OrNull()?.ReleaseMoveTarget(mover);

    /// <summary>The hero's mover: on its model's object or above it.</summary>
    public static ZorControllerMovable? MoverOf(ZorChar hero)
    {
        if (hero.Model.OrNull() is not { } model)
            return null;
        var mover = model.GetComponentInParent<ZorControllerMovable>();
        return mover != null ? mover : model.GetComponentInChildren<ZorControllerMovable>(includeInactive: true);
    }
}
