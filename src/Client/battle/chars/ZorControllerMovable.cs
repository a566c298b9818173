namespace Zor;

/// <summary>
/// Moves the hero as the joystick says, once per fixed step while a direction is held. The position step
/// writes the new place to the model.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorControllerMovable : Script, IControlRecv
{
    /// <summary>Units per second at full tilt; the run sets it from the move-speed stat.</summary>
    public float _Speed = 2f;
    [NotCopied] public ZorCharModelController? charModelController;
    [NotCopied] public Vector3 newPos;

    /// <summary>Called once when the mover starts, to bind the world's chase target and the camera to it.</summary>
    public static Action<ZorControllerMovable>? Started { get; set; }

    /// <summary>Called when the mover goes, so the joystick lets it go.</summary>
    public static Action<ZorControllerMovable>? Released { get; set; }

    ZorCharModelController? Controller => charModelController = charModelController.OrNull() ?? GetComponentInChildren<ZorCharModelController>(includeInactive: true);

    ZorChar? Hero => Controller.OrNull()?.Owner is { IsLive: true } owner ? owner : null;

    protected override void Start()
    {
        charModelController = GetComponentInChildren<ZorCharModelController>(includeInactive: true);
        Started?.Invoke(this);
    }

    protected override void OnDestroy() => Released?.Invoke(this);

    /// <summary>One fixed step's move: the stick's vector (length 0 to 1) times the speed over one step.</summary>
    public void Move(Vector3 vector)
    {
        if (Hero is not { } hero)
            return;
        var controller = Controller!;
        controller.PlayAnimation(AniType.Move, null, 1f, true);
        newPos = controller.Node.Position + vector * (_Speed * Time.FixedDeltaTime);
        if (hero.Manager.OrNull() is { } mgr)
            newPos = mgr.Links.CropPlayGround(newPos);
        hero.SetPos(newPos, false);
    }

    public void Stop()
    {
        if (Hero is null)
            return;
        var controller = Controller!;
        if (controller.CurAni == AniType.Move)
            controller.PlayAnimation(AniType.Stand, null, 1f, false);
        controller.DirrectionArrow.OrNull()?.SetEnable(false);
    }

    public void Lookat(Quaternion rot)
    {
        if (Hero is null)
            return;
        Controller!.SetLocalRot(rot);
        Controller.DirrectionArrow.OrNull()?.SetEnable(true);
    }

    public void ShowAim(bool show) { }

    public Node GetTransform() => Node;
}
#pragma warning restore IDE1006
