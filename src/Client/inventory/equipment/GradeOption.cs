namespace Zor.UI;

/// <summary>One design option row of the equipment detail: locked while the item's grade opens fewer options.</summary>
public sealed class GradeOption
{
    public Node? _Group;
    public Image? _Icon;
    public Node? _IconLock;
    public ZorText? _Desc;
}
