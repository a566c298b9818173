namespace Zor.UI;

/// <summary>The title objects of the scene, one per language; exactly the player's language's one is shown.</summary>
public sealed class TitleLocales : Script
{
    public List<Title> _logos = [];

    public void Init()
    {
        var language = UiShell.Current.StoredLanguage ?? Platform.SystemLanguage;
        var any = false;
        foreach (var title in _logos)
        {
            var shown = title.Language == language;
            title.Node.SetActive(shown);
            any |= shown;
        }
        if (!any && _logos.FirstOrDefault(static t => t.Language == SystemLanguage.English).OrNull() is { } english)
            english.Node.SetActive(true);
    }
}
