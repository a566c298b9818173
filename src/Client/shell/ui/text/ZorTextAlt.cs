using Lib.Common.Locale;
using Lib.Common.Utility;
using Lib.Zor.Locale;

namespace Zor.UI;

/// <summary>
/// A text that shows either a locale key's text, following the language in its own font, or a plain text set
/// from code (<see cref="SetText"/>), which stops it following the language until the next <c>SetLocale</c>.
/// </summary>
public sealed class ZorTextAlt : Script
{
    public bool m_UseLocale;
    public string? m_LocaleKey;
    public object?[] m_args = [];
    public bool _removeTag;

    [NotCopied] (byte R, byte G, byte B, byte A) originColor;
    [NotCopied] Action<SystemLanguage>? listener;

    // The table the listener was added to: a full restart replaces it, and the old one must not be made anew.
    [NotCopied] LocaleManager? listened;

    public Label? Label => GetComponent<Label>();

    public bool UseLocale
    {
        get => m_UseLocale;
        set => m_UseLocale = value;
    }

    public string? LocaleKey => m_LocaleKey;

    /// <summary>The label's colour when the component woke, each channel 0 to 255.</summary>
    public (byte R, byte G, byte B, byte A) OriginColor
    {
        get => originColor;
        set => originColor = value;
    }

    public string localeText => Label.OrNull() is { } label ? label.Text : "";

    protected override void Awake()
    {
        SetLocaleText();
        if (Label.OrNull() is { } label)
            originColor = (Channel(label.Color.R), Channel(label.Color.G), Channel(label.Color.B), Channel(label.Color.A));
        CJKFontManager.Instance.Regist(this);
        listener = OnLanguageChanged;
        listened = LocaleManager.Instance;
        listened.OnLanguageChanged += listener;
    }

    protected override void OnDestroy()
    {
        if (CJKFontManager.IsInit)
            CJKFontManager.Instance.UnRegist(this);
        if (listener is not null && listened is not null)
            listened.OnLanguageChanged -= listener;
        listener = null;
        listened = null;
    }

    /// <summary>Halves go to the even neighbour.</summary>
    static byte Channel(float value) => (byte)Math.Round(Math.Clamp(value, 0, 1) * 255, MidpointRounding.ToEven);

    public void SetLocale(string? key, params object?[] args)
    {
        m_UseLocale = true;
        m_LocaleKey = key;
        m_args = args ?? [];
        SetLocaleText();
    }

    public void SetLocale(Locale? locale, params object?[] args) => SetLocale(locale?.Key, args);

    public void SetLocale(CodeLocale codeLocale, params object?[] args) => SetLocale(CodeLocaleManager.GetKey(codeLocale), args);

    public void SetLocale(LocaleWithArgs locale) => SetLocale(locale.Key, locale.Args);

    public void SetText(string text)
    {
        m_UseLocale = false;
        if (Label.OrNull() is { } label)
            label.Text = text;
    }

    public ZorTextAlt RemoveTag(bool remove)
    {
        _removeTag = remove;
        return this;
    }

    public void SetLocaleText()
    {
        if (!m_UseLocale || string.IsNullOrEmpty(m_LocaleKey) || Label.OrNull() is not { } label)
            return;
        var text = LocaleManager.Instance.Get(m_LocaleKey, false, m_args);
        label.Text = _removeTag ? text.RemoveTag() : text;
    }

    void OnLanguageChanged(SystemLanguage language)
    {
        if (this)
            SetLocaleText();
    }
}
