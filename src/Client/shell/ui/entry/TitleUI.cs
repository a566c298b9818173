using System.Collections;

namespace Zor.UI;

/// <summary>The game's title in the player's language; it lasts one frame, the loading page carries the art after it.</summary>
public sealed class TitleUI : Script
{
    public TitleLocales? _localeLogos;

    [NotCopied] UIGroup? _viewGroup;
    [NotCopied] Action? _playend;

    public void Init(EntryViewGroup viewGroup, Action playEnd)
    {
        _viewGroup = viewGroup.Title;
        _playend = playEnd;
    }

    public IEnumerator Play()
    {
        EntryViewGroup.Show(_viewGroup, true);
        yield return null;
        _playend?.Invoke();
    }
}
