namespace Diorama;

/// <summary>
/// Clips the node's children to its rectangle, for drawing and for the pointer. Rotated masks clip to their
/// bounding box.
/// </summary>
public class Mask : Script
{
    bool showGraphic = true;

    /// <summary>Whether the mask node's own image is drawn; its children are clipped either way.</summary>
    public bool ShowGraphic
    {
        get => showGraphic;
        set => showGraphic = value;
    }
}
