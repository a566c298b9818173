namespace Diorama;

/// <summary>
/// Overrides the sizes a layout reads for its node, in layout units; a negative value leaves that size to the
/// node's graphic, layout or rectangle.
/// </summary>
public sealed class LayoutElement : Script
{
    float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    bool ignoreLayout;

    public float MinWidth { get => minWidth; set => minWidth = value; }

    public float MinHeight { get => minHeight; set => minHeight = value; }

    public float PreferredWidth { get => preferredWidth; set => preferredWidth = value; }

    public float PreferredHeight { get => preferredHeight; set => preferredHeight = value; }

    /// <summary>Share of a layout's spare room this node takes.</summary>
    public float FlexibleWidth { get => flexibleWidth; set => flexibleWidth = value; }

    public float FlexibleHeight { get => flexibleHeight; set => flexibleHeight = value; }

    /// <summary>Layouts leave this node where it is.</summary>
    public bool IgnoreLayout { get => ignoreLayout; set => ignoreLayout = value; }
}
