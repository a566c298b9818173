namespace Zor.UI.Ingame;

/// <summary>
/// The numbers over characters: white for a hit, larger and red for a critical hit, green with a plus for a
/// heal. At most <see cref="MAXCOUNT"/> are on screen, each for <see cref="FONT_ENDTIME"/> s; a new one past that
/// ends the oldest. Numbers come from a pool and go back to it, so a warm pool makes nothing per hit.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngameDamageFont : BaseUI
{
    public const int MAXCOUNT = 50;
    public const float FONT_ENDTIME = 1.0f;

    public Node? _DamageFontParent;
    public Node? _FontTemplate;

    [NotCopied] PoolManager<DamageFont>? damageFontPool;
    [NotCopied] readonly Queue<DamageFont> showingDamageFonts = new();
    [NotCopied] public bool enable = true;

    public PoolManager<DamageFont> Pool => damageFontPool ??= new PoolManager<DamageFont>(() => DamageFont.Create(this));

    /// <summary>The numbers on screen, oldest first.</summary>
    public IReadOnlyCollection<DamageFont> Showing => showingDamageFonts;

    protected override void Awake() => _FontTemplate.OrNull()?.SetActive(false);

    public void Show(Node target, long value, DamageFontType type)
    {
        if (!enable || !target)
            return;
        if (Pool.Get() is not { } font || !font)
        {
            Debug.LogError("DamageFont get from pool failed!");
            return;
        }
        var parent = _DamageFontParent.OrNull() ?? Node;
        if (font.Node.Parent != parent)
            font.Node.SetParent(parent, keepWorldPlace: false);
        font.Show(target, value, type);
    }

    public void SetEnable(bool value) => enable = value;

    public void RemoveAllDamageFont()
    {
        while (showingDamageFonts.Count > 0)
            showingDamageFonts.Peek().ForceEnd();
    }

    internal void OnDamageFontShow(DamageFont font)
    {
        if (showingDamageFonts.Count >= MAXCOUNT)
            showingDamageFonts.Peek().ForceEnd();
        showingDamageFonts.Enqueue(font);
    }

    internal void OnDamageFontEnd(DamageFont font)
    {
        if (showingDamageFonts.Count > 0 && ReferenceEquals(showingDamageFonts.Peek(), font))
        {
            showingDamageFonts.Dequeue();
        }
        else if (showingDamageFonts.Contains(font))
        {
            var others = showingDamageFonts.Where(shown => !ReferenceEquals(shown, font)).ToArray();
            showingDamageFonts.Clear();
            foreach (var shown in others)
                showingDamageFonts.Enqueue(shown);
        }
        else
        {
            return;
        }
        font.Node.SetActive(false);
        Pool.Return(font);
    }
}
#pragma warning restore IDE1006
