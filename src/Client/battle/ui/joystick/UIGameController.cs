using Lib.Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// Steers whatever receives control (the hero's mover during a run) from the stick, once per fixed step: a held
/// stick moves it one step in the stick's direction at its own speed and turns it that way, a free stick stops it.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class UIGameController : BaseUI
{
    [NotCopied] public bool enable = true;
    public CustomJoystick? _JoystickMove;
    [NotCopied] public IControlRecv? moveTarget;
    public Image? _Handle;
    public Image? _Back;

    /// <summary>The player's joystick setting; the images follow it each time the controller shows.</summary>
    public static Func<bool> JoystickShown { get; set; } = static () => UserConfig.JoystickOn;

    protected override void Awake() => _JoystickMove.OrNull()?.AddDownCallBack(OnMoveTutorialEnd);

    protected override void OnEnable() => ShowImage(JoystickShown());

    public void ControllerEnable(bool value)
    {
        enable = value;
        if (_JoystickMove != null)
            _JoystickMove.Enable = value;
    }

    /// <summary>The stick's pictures on or off; it steers either way.</summary>
    public void ShowImage(bool en)
    {
        if (_Handle != null)
            _Handle.Enabled = en;
        if (_Back != null)
            _Back.Enabled = en;
    }

    public void Reset()
    {
        moveTarget = null;
        _JoystickMove.OrNull()?.Reset();
    }

    public void SetMoveTarget(IControlRecv? target) => moveTarget = target;

    public void ReleaseMoveTarget(IControlRecv target)
    {
        Debug.FilterLog("TempLog", "Release Move Target");
        if (ReferenceEquals(moveTarget, target))
            moveTarget = null;
    }

    public void ForceMove(Vector3 vec) => moveTarget?.Move(vec);

    protected override void FixedUpdate()
    {
        if (!enable || moveTarget is null || _JoystickMove == null)
            return;
        if (moveTarget is EngineObject gone && !gone)
        {
            moveTarget = null;
            return;
        }
        var dir = _JoystickMove.Direction;
        if (dir.LengthSquared() < 1e-10f)
        {
            moveTarget.Stop();
            return;
        }
        var length = dir.Length();
        var n = length > 1e-5f ? dir / length : Vector3.Zero;
        // The mover applies its own speed over one fixed step, so a unit direction moves it at full speed
        // however far the handle is pulled and whatever the frame rate.
        moveTarget.Move(n);
        moveTarget.Lookat(Rotation.LookRotation(dir, Vector3.UnitY));
    }

    /// <summary>The first touches of the tutorial's move step complete it and play the next.</summary>
    void OnMoveTutorialEnd()
    {
        if (UiShell.Current.Tutorial is not { IsDone: false } tutorial || tutorial.CurrentStep is null)
            return;
        tutorial.ClearStep([(int)TutorialStepType.InGameMove]);
        if (!tutorial.IsDone && tutorial.CurrentStep is not null)
            tutorial.PlayStep();
    }
}
#pragma warning restore IDE1006

/// <summary>Marks the camera of the controller's canvas; it has no behaviour.</summary>
public sealed class UICamBinder : Script
{
}
