/*
 * Runs the logo and title as a chain: LogoPlay starts the clip, its end callback swaps the views
 * and starts the title, and the title's callback picks the language art. Two static flags mark
 * which part is playing, and the wait routines poll them each frame. Both flags are false until
 * LogoPlay runs, so a wait begun earlier ends at once.
 */
using System.Collections;

namespace Zor.UI;

/// <summary>
/// The entry scene's screens: the logo clip, then the title in the player's language. After a full restart both
/// are skipped. The start-up waits on <see cref="WaitLogoPlay"/> and <see cref="WaitTitlePlay"/>.
/// </summary>
public sealed class UIEntry : Script
{
    public EntryViewGroup? _viewGroup;
    public BundleUpdateView? _bundleUpdateView;
    public LogoUI? _logoUI;
    public TitleUI? _titleUI;
    public Button? _StartBt;

    [NotCopied] bool _skipLogo;
    [NotCopied] bool _skipTitle;

    static bool _logoPlaying;
    static bool _titlePlaying;

    public static bool LogoPlaying => _logoPlaying;

    public static bool TitlePlaying => _titlePlaying;

    protected override void Awake()
    {
        // Static flags survive a scene change, so they are reset here and in OnDestroy to keep a
        // stale value from holding up a wait.
        _logoPlaying = _titlePlaying = false;
        if (UiShell.Current.ServiceManagerExists)
            _skipLogo = _skipTitle = true;
        if (_viewGroup.OrNull() is not { } views)
            return;
        // Hides all views and hands over the end callbacks, which clear the playing flags.
        views.Init();
        _logoUI.OrNull()?.Init(views, OnLogoPlayEnd);
        _titleUI.OrNull()?.Init(views, OnTitlePlayEnd);
        _bundleUpdateView.OrNull()?.Init(views);
    }

    protected override void OnDestroy() => _logoPlaying = _titlePlaying = false;

    public void LogoPlay()
    {
        if (_skipLogo || _logoUI == null)
        {
            OnLogoPlayEnd();
            return;
        }
        _logoPlaying = true;
        StartRoutine(_logoUI.Play());
    }

    void OnLogoPlayEnd()
    {
        if (_viewGroup.OrNull() is { } views)
        {
            EntryViewGroup.Show(views.Logo, false);
            EntryViewGroup.Show(views.Title, true);
        }
        _logoPlaying = false;
        // Runs in the same call that clears the logo flag, so a caller waiting for the logo and
        // then the title finds the title flag already set.
        TitlePlay();
    }

    void TitlePlay()
    {
        if (_skipTitle || _titleUI == null)
        {
            _titlePlaying = false;
            return;
        }
        _titlePlaying = true;
        StartRoutine(_titleUI.Play());
    }

    void OnTitlePlayEnd()
    {
        _titleUI.OrNull()?._localeLogos.OrNull()?.Init();
        _titlePlaying = false;
    }

    public static IEnumerator WaitLogoPlay()
    {
        while (_logoPlaying)
            yield return null;
    }

    public static IEnumerator WaitTitlePlay()
    {
        while (_titlePlaying)
            yield return null;
    }
}
