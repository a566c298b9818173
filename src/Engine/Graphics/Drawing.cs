namespace Diorama;

/// <summary>
/// The frame being drawn. At the end of every frame the engine clears it, then the drawing systems fill it in
/// their <see cref="EngineSystem.FrameEnd"/> by order: views (cameras) first, the interface after.
/// </summary>
public static class Drawing
{
    public static DrawList Frame { get; } = new();

    /// <summary>Order of the camera system among the systems that draw.</summary>
    public const int ViewOrder = 1000;

    /// <summary>Order of the interface system among the systems that draw.</summary>
    public const int OverlayOrder = 2000;
}
