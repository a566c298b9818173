using Lib.Common.Locale;
using Lib.Zor.Locale;

namespace Zor.UI;

/// <summary>
/// Shows the text of a locale key on the label of its node, with format arguments, and follows the language: on
/// each change it shows the new text in the font of the new language's family. An empty key leaves the label's
/// text as it is; a key the table lacks shows the key itself.
/// </summary>
public sealed class ZorText : Script
{
    public string? localeKey;
    public object?[] _args = [];

    [NotCopied] Action<SystemLanguage>? listener;

    // The table the listener was added to: a full restart replaces it, and the old one must not be made anew.
    [NotCopied] LocaleManager? listened;

    public string? LocaleKey => localeKey;

    public Label? Label => GetComponent<Label>();

    public string localeText => Label.OrNull() is { } label ? label.Text : "";

    protected override void Awake()
    {
        CJKFontManager.Instance.Regist(this);
        listener = OnLanguageChanged;
        listened = LocaleManager.Instance;
        listened.OnLanguageChanged += listener;
        SetLocaleText();
        ApplyFont(LocaleManager.Instance.CurrentLanguage);
    }

    protected override void OnDestroy()
    {
        if (listener is not null && listened is not null)
            listened.OnLanguageChanged -= listener;
        listener = null;
        listened = null;
        if (CJKFontManager.IsInit)
            CJKFontManager.Instance.UnRegist(this);
    }

    public void SetLocale(string? key, params object?[] args)
    {
        localeKey = key;
        _args = args ?? [];
        SetLocaleText();
    }

    public void SetLocale(Locale? locale, params object?[] args) => SetLocale(locale?.Key, args);

    public void SetLocale(CodeLocale codeLocale, params object?[] args) => SetLocale(CodeLocaleManager.GetKey(codeLocale), args);

    public void SetLocale(LocaleWithArgs locale) => SetLocale(locale.Key, locale.Args);

    public void SetLocaleText()
    {
        if (string.IsNullOrEmpty(localeKey) || Label.OrNull() is not { } label)
            return;
        label.Text = LocaleManager.Instance.Get(localeKey, false, _args);
    }

    public void UpdateText() => SetLocaleText();

    void OnLanguageChanged(SystemLanguage language)
    {
        if (!this)
            return;
        SetLocaleText();
        ApplyFont(language);
    }

    void ApplyFont(SystemLanguage language)
    {
        if (Label.OrNull() is { } label && ZorFontManager.Instance.OrNull() is { } fonts && fonts.GetFont(language) is { } font)
            label.Font = font;
    }
}
