namespace Zor.UI;

/// <summary>Creates item cells in rows under a pivot, reuses them, and binds every cell to one click receiver.</summary>
public class UISlotCreater : BaseUI
{
    public UIItemSlot? _TemplateSlot;
    public Node? _SlotPivot;

    /// <summary>x: cells per row; y: rows present, raised as rows are added.</summary>
    public (int X, int Y) _SlotCnt = (5, 1);

    /// <summary>Cell pitch across and down, in layout units.</summary>
    public float _SlotGap = 100;

    /// <summary>Rows added for every row lacking, so small growths do not clone one row at a time.</summary>
    public int _AppendMulti = 2;

    public float _Scale = 1;

    [NotCopied] public List<UIItemSlot> slots = [];
    [NotCopied] public Action<int>? slotBtCallback;

    public int CellsPerRow => Math.Max(1, _SlotCnt.X);

    public void SetSlotCallback(Action<int>? callback)
    {
        slotBtCallback = callback;
        resetCallback();
    }

    public void resetCallback()
    {
        Debug.FilterLog("Inven", "callback binding");
        for (var i = 0; i < slots.Count; i++)
            slots[i].SetCallback(i, slotBtCallback);
    }

    public void checkAppendSlot(int needSlotCnt)
    {
        if (slots.Count >= needSlotCnt)
            return;
        var rows = (needSlotCnt - slots.Count + CellsPerRow - 1) / CellsPerRow;
        Debug.FilterLog("Inven", string.Format("Need resize slot{0} / {1} need raw : {2} append raw: {3}", needSlotCnt, slots.Count, rows, rows * _AppendMulti));
        appendSlot(rows * _AppendMulti);
    }

    public void appendSlot(int rawCount)
    {
        if (_TemplateSlot == null || _SlotPivot == null)
            return;
        for (var r = 0; r < rawCount; r++)
        {
            for (var c = 0; c < CellsPerRow; c++)
            {
                var cell = Instantiate(_TemplateSlot.Node, _SlotPivot);
                cell.LocalScale = new Vector3(_Scale, _Scale, _Scale);
                var rect = UIRect.Of(cell);
                rect.AnchoredPosition = new Vector2(_SlotGap * c, -_SlotGap * (r + _SlotCnt.Y));
                cell.SetActive(true);
            }
        }
        _SlotCnt = (_SlotCnt.X, _SlotCnt.Y + rawCount);
        rebindSlots();
        resetCallback();
    }

    public void rebindSlots()
    {
        slots.Clear();
        if (_SlotPivot == null)
            return;
        foreach (var child in _SlotPivot.Children)
        {
            if (child.GetComponent<UIItemSlot>().OrNull() is { } cell)
                slots.Add(cell);
        }
    }
}
