/*
 * Shows one selectable language and carries out the switch when it is clicked. UIPopupLanguage
 * creates the rows and hands each its language through SetData. A click goes to ChangeLanguage,
 * which reloads the texts and then raises the language event; the rows listen to that event and
 * redraw their mark, so the old and new choice change together.
 */
using Lib.Common.Engine;
using Lib.Common.Locale;

namespace Zor.UI;

/// <summary>One language by its own name. Choosing it reloads the texts and redraws every text at once.</summary>
public sealed class UILanguageElement : Script
{
    public Label? _txtLanguage;
    public ZorButton? _button;
    public SystemLanguage _language;

    /// <summary>
    /// False until SetData has run, so a language event can't draw a row that has no language yet.
    /// </summary>
    [NotCopied] bool isInit;
    [NotCopied] Action<SystemLanguage>? languageListener;

    public static SystemLanguage _currentLanguage => LocaleManager.Instance.CurrentLanguage;

    protected override void Awake()
    {
        _button.OrNull()?.OnClick.AddListener(OnClick);
        languageListener = OnLanguageChanged;
        LocaleManager.Instance.OnLanguageChanged += languageListener;
    }

    protected override void OnDestroy()
    {
        // LocaleManager is shared and can outlive the row. Left subscribed, it would go on calling
        // a destroyed row.
        if (languageListener is not null)
            LocaleManager.Instance.OnLanguageChanged -= languageListener;
        languageListener = null;
    }

    public void SetData(SystemLanguage language)
    {
        _language = language;
        if (_txtLanguage != null)
            _txtLanguage.Text = language.GetName();
        // Has to be set before Set, which uses it to show or hide the node.
        isInit = true;
        Set();
    }

    public void Set()
    {
        _button.OrNull()?.SetEnable(_language == _currentLanguage, true);
        Node.SetActive(isInit);
    }

    public void OnLanguageChanged(SystemLanguage language)
    {
        if (isInit)
            Set();
    }

    public void OnClick()
    {
        // Choosing the language already in use stops here, which spares reloading the texts.
        if (_language == _currentLanguage)
            return;
        ChangeLanguage(_language);
    }

    /// <summary>Stores the language actually taken, which may be the fallback of an unsupported one.</summary>
    public static void ChangeLanguage(SystemLanguage language)
    {
        var locale = LocaleManager.Instance;
        // Init comes first because it settles CurrentLanguage, which is then stored. The event
        // comes last, so that listeners redraw from texts already loaded.
        locale.Init("Locale/Supported.json", language);
        PrefsManager.Set(PrefsKey.Editor.Language, (int)locale.CurrentLanguage);
        locale.LoadFile("Locale", LocaleManager.Type.Engine_Resource);
        locale.LoadFile("data/locale:", LocaleManager.Type.Engine_Bundle);
        locale.InvokeLanguageChanged();
    }
}
