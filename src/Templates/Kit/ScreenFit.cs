namespace Zor.Templates;

/// <summary>
/// Keeps the whole 720 x 1280 design inside any window: a window taller than the design matches its width, a
/// wider one its height, so nothing is ever cut off.
/// </summary>
public sealed class ScreenFit : Script
{
    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        if (GetComponent<CanvasScaler>() is not { } scaler)
            return;
        var tall = Screen.Width * (float)Screen.DesignHeight <= Screen.Height * (float)Screen.DesignWidth;
        scaler.Match = tall ? 0 : 1;
    }
}
