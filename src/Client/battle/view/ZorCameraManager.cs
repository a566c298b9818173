using Lib.Common.Engine;

namespace Zor;

/// <summary>
/// The battle's camera rig: a pivot that follows the hero inside the playground's camera rectangle, a pitch joint
/// and the battle camera on it, with the tuning steps of the developer panel. It also turns world positions into
/// window positions for whatever floats over a character.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
[Singleton(TemplatePath)]
public sealed class ZorCameraManager : SingletonTemplate_Rsc<ZorCameraManager>
{
    public const string TemplatePath = "Templates/prCameraManager";

    public float _CamStep = 5f;
    public bool perspective;
    public float _FovStep = 2f;
    public float _DistStep = 2f;
    public Camera? _CamOrtho;
    public Camera? _CamPerspective;
    public bool _Perspective = true;
    public float Pitch;
    public float Fov;
    public Node? _LookAt;
    public Node? _Cam;
    public Node? _Pitch;
    public Camera? _UICam;
    public Camera? _3DCam;

    [NotCopied] Node? target;

    /// <summary>The followed transform: the hero's model once it starts.</summary>
    public Node? Target
    {
        get => target;
        set => target = value;
    }

    public Camera? CurrentCamera => _Perspective ? _CamPerspective : _CamOrtho;

    protected override void OnAwake() { }

    protected override void Start()
    {
        if (ZorClientConfig.Data?.IngameCam is not { } cam)
            return;
        if (_3DCam != null)
        {
            _3DCam.FieldOfView = cam.Camera_Fov;
            _3DCam.Node.LocalPosition = cam.Camera_Pos.ToVector3();
        }
        if (_Pitch != null)
            _Pitch.LocalRotation = Rotation.Euler(cam.Camera_Pitch, 0, 0);
    }

    protected override void LateUpdate() => Follow();

    /// <summary>The pivot onto the target, then into the playground's camera rectangle.</summary>
    public void Follow()
    {
        if (_LookAt == null)
            return;
        if (target)
            _LookAt.Position = target!.Position;
        var world = ZorGame.Main.OrNull()?.WorldMgr;
        if (world != null)
            _LookAt.Position = world.CropCamPlayGround(_LookAt.Position);
    }

    /// <summary>The window position (pixels, y down) of a world position as the battle camera shows it.</summary>
    public Vector2 GetUiPosFrom3D(Vector3 pos)
    {
        if (_3DCam == null)
            return Vector2.Zero;
        var screen = _3DCam.WorldToScreenPoint(pos);
        return Camera.ScreenToPointer(new Vector2(screen.X, screen.Y));
    }

    public Camera? GetUICamera() => _UICam;

    public void Preset()
    {
        _Perspective = true;
        _CamPerspective.OrNull()?.Node.SetActive(true);
        Fov = 50f;
        if (CurrentCamera.OrNull() is { } current)
            current.FieldOfView = 50f;
        Pitch = -60f;
        if (_LookAt != null)
            _LookAt.LocalRotation = Rotation.Euler(-60f, 0, 0);
    }

    public void CamUp() => TurnPitch(_CamStep);

    public void CamDown() => TurnPitch(-_CamStep);

    void TurnPitch(float degrees)
    {
        if (_LookAt == null)
            return;
        _LookAt.LocalRotation = Rotation.AngleAxis(degrees, Vector3.UnitX) * _LookAt.LocalRotation;
        Pitch = Rotation.ToEuler(_LookAt.LocalRotation).X;
    }

    public void FovUp() => StepFov(_FovStep);

    public void FovDown() => StepFov(-_FovStep);

    void StepFov(float degrees)
    {
        if (CurrentCamera is not { } current)
            return;
        current.FieldOfView = Math.Clamp(current.FieldOfView + degrees, 1f, 170f);
        Fov = current.FieldOfView;
    }

    public void DistanceIn() => StepDistance(-_DistStep);

    public void DistanceOut() => StepDistance(_DistStep);

    void StepDistance(float distance)
    {
        if (_Cam != null)
            _Cam.LocalPosition += new Vector3(0, 0, distance);
    }

    public void ChangePerspective()
    {
        var wasPerspective = _Perspective;
        _Perspective = !_Perspective;
        if (_3DCam != null)
            _3DCam.Orthographic = wasPerspective;
    }

    public void Change_Perspective() => ChangePerspective();
}
#pragma warning restore IDE1006
