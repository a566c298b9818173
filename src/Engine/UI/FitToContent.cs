namespace Diorama;

public enum FitMode : byte
{
    /// <summary>The size is left alone.</summary>
    Unconstrained,

    /// <summary>The size becomes the content's minimum.</summary>
    Min,

    /// <summary>The size becomes the content's preferred size.</summary>
    Preferred,
}

/// <summary>Sizes the node's rectangle to what its layout group or graphic needs, along each axis chosen.</summary>
public sealed class FitToContent : Script
{
    FitMode horizontal;
    FitMode vertical = FitMode.Preferred;

    public FitMode Horizontal { get => horizontal; set => horizontal = value; }

    public FitMode Vertical { get => vertical; set => vertical = value; }

    internal void Fit()
    {
        var rect = UIRect.Of(Node);
        if (horizontal != FitMode.Unconstrained)
            rect.SetSize(Axis.Horizontal, horizontal == FitMode.Min ? Layout.Min(rect, 0) : Layout.Preferred(rect).X);
        if (vertical != FitMode.Unconstrained)
            rect.SetSize(Axis.Vertical, vertical == FitMode.Min ? Layout.Min(rect, 1) : Layout.Preferred(rect).Y);
    }
}
