namespace Zor;

/// <summary>
/// Keeps the designed horizontal view of a camera rig on screens of other shapes: a narrower screen than the
/// design widens the vertical view (or the orthographic size) until the same width of the world shows.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class CamCrossFov : Script
{
    public Vector2 _TargetScreenSize = new(720, 1280);

    [NotCopied] public Camera? curCamera;
    [NotCopied] public bool bEnable;
    [NotCopied] public bool bOrtho;
    [NotCopied] public float BaseAspect;
    [NotCopied] public float PrevAspect;
    [NotCopied] public float StartOrthoSize;
    [NotCopied] public float StartFov;

    protected override void Start()
    {
        curCamera = GetComponentInChildren<Camera>(includeInactive: true);
        if (curCamera == null)
        {
            Log.Error("@@ Cannot found Camera");
            return;
        }
        bOrtho = curCamera.Orthographic;
        if (bOrtho)
        {
            StartOrthoSize = curCamera.OrthographicSize;
            Debug.LogWarning("## UICam is Orthographic");
        }
        else
        {
            StartFov = curCamera.FieldOfView;
            Debug.LogWarning("@@ UICam is perspective");
        }
        BaseAspect = _TargetScreenSize.X / _TargetScreenSize.Y;
        bEnable = true;
        Adjust();
    }

    /// <summary>Fits the camera to the window's shape as it is now.</summary>
    public void Adjust()
    {
        if (!bEnable || curCamera == null)
            return;
        if (bOrtho)
        {
            var screenAspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : BaseAspect;
            curCamera.OrthographicSize = MathF.Max(StartOrthoSize, StartOrthoSize * (BaseAspect / screenAspect));
            return;
        }
        var aspect = curCamera.Aspect;
        if (aspect == PrevAspect)
            return;
        PrevAspect = aspect;
        if (aspect >= BaseAspect)
        {
            Debug.Log("Wide ");
            curCamera.FieldOfView = StartFov;
            return;
        }
        Debug.Log("Narrow ");
        curCamera.FieldOfView = _calc_width_fixed_fov(StartFov, aspect / BaseAspect);
    }

    /// <summary>The vertical view, in degrees, that shows the width of <paramref name="aVerticalFov"/> at a relative aspect.</summary>
    public static float _calc_width_fixed_fov(float aVerticalFov, float aspectRatio) =>
        2f * MathF.Atan(MathF.Tan(aVerticalFov * MathX.Deg2Rad / 2f) / aspectRatio) * MathX.Rad2Deg;
}
#pragma warning restore IDE1006
