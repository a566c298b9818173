namespace Zor.Templates;

/// <summary>
/// A row of tabs of which one is selected; the selected one stands raised in the panel's colour. Tabs may have
/// pages: the selected tab's page is shown and the others hidden.
/// </summary>
public sealed class Tabs : Script
{
    /// <summary>How far the selected tab's label rises with its tab, in layout units.</summary>
    const float Raise = 4;

    List<Toggle> toggles = [];
    List<Label> labels = [];
    List<Vector2> labelRest = [];
    List<Node> pages = [];

    [NotCopied] readonly UIEvent<int> onSelected = new();
    [NotCopied] bool listening;

    public IReadOnlyList<Toggle> Toggles => toggles;

    public IReadOnlyList<Label> Labels => labels;

    public IReadOnlyList<Node> Pages => pages;

    /// <summary>Raised with the index of a tab the player or code selects.</summary>
    public UIEvent<int> OnSelected => onSelected;

    /// <summary>The selected tab's index, or -1.</summary>
    public int Selected
    {
        get
        {
            for (var i = 0; i < toggles.Count; i++)
            {
                if (toggles[i] && toggles[i].IsOn)
                    return i;
            }
            return -1;
        }
    }

    public void Select(int index)
    {
        if (index >= 0 && index < toggles.Count)
            toggles[index].IsOn = true;
    }

    /// <summary>Gives the tabs their pages, in the tabs' order; only the selected tab's page stays shown.</summary>
    public Tabs WithPages(params Component[] tabPages)
    {
        pages = [.. tabPages.Select(static page => page.Node)];
        ShowPage(Selected);
        return this;
    }

    void ShowPage(int index)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i])
                pages[i].SetActive(i == index);
        }
    }

    internal void Add(Toggle toggle, Label label)
    {
        toggles.Add(toggle);
        labels.Add(label);
        labelRest.Add(label.Rect.AnchoredPosition);
        // Built into a live screen, the tabs are already awake when each tab is added.
        if (listening)
            Listen(toggles.Count - 1);
    }

    protected override void Awake()
    {
        listening = true;
        for (var i = 0; i < toggles.Count; i++)
            Listen(i);
    }

    void Listen(int index) => toggles[index].OnValueChanged.AddListener(on =>
    {
        if (!on)
            return;
        ShowPage(index);
        onSelected.Invoke(index);
    });

    protected override void LateUpdate()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (!toggles[i] || !labels[i])
                continue;
            var on = toggles[i].IsOn;
            labels[i].Color = on ? Palette.Text : Palette.Quiet;
            labels[i].Rect.AnchoredPosition = labelRest[i] + new Vector2(0, on ? Raise : 0);
        }
    }
}
