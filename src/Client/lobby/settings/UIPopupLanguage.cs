/*
 * Fills a list with one row per supported language each time the popup opens. Rows are made from
 * the template when needed and kept for later openings.
 */
using Lib.Common.Locale;

namespace Zor.UI;

/// <summary>The supported languages, one row each; the current one is marked.</summary>
public sealed class UIPopupLanguage : BasePopup
{
    public Button? _btClose;
    public Node? _Root;
    public UILanguageElement? _Template;
    public List<UILanguageElement> _Elements = [];

    protected override void Start() => _btClose.OrNull()?.OnClick.AddListener(OnClick_Close);

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetData();
    }

    public void SetData()
    {
        if (_Template == null || _Root == null)
            return;
        var languages = LocaleManager.Instance.SupportedLanguages;
        // Only the missing rows are made: with 3 rows and 5 languages, two are added.
        while (_Elements.Count < languages.Count)
            _Elements.Add(Instantiate(_Template, _Root, false));
        // Hides the kept rows first. SetData shows the used ones again, so surplus rows stay
        // hidden.
        foreach (var element in _Elements)
            element.Node.SetActive(false);
        for (var i = 0; i < languages.Count; i++)
            _Elements[i].SetData(languages[i]);
    }

    public void OnClick_Close() => ClosePopup();
}
