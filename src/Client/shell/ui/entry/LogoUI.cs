using System.Collections;

namespace Zor.UI;

/// <summary>
/// The publisher's logo clip: the mark grows in and fades, held for a moment, then the end callback runs. The
/// clip is an animation of the scene's own logo picture.
/// </summary>
public sealed class LogoUI : Script
{
    public Image? Logo;

    /// <summary>Seconds the clip plays.</summary>
    public float _Duration = 1.6f;

    [NotCopied] UIGroup? _viewGroup;
    [NotCopied] Action? _playEnd;

    public void Init(EntryViewGroup viewGroup, Action playEnd)
    {
        _viewGroup = viewGroup.Logo;
        _playEnd = playEnd;
    }

    public IEnumerator Play()
    {
        EntryViewGroup.Show(_viewGroup, true);
        if (Logo.OrNull() is { } logo)
        {
            logo.Color = Color.White;
            var node = logo.Node;
            Tweens.Value(0, 1, _Duration, t =>
            {
                var grow = Easing.Evaluate(Ease.OutCubic, MathX.Clamp01(t * 3));
                node.LocalScale = new Vector3(0.85f + 0.15f * grow, 0.85f + 0.15f * grow, 1);
                logo.Color = Color.White.WithAlpha(t < 0.8f ? grow : 1 - (t - 0.8f) / 0.2f);
            }).SetEase(Ease.Linear).SetUnscaled().SetTarget(node);
        }
        yield return Wait.RealSeconds(_Duration);
        _playEnd?.Invoke();
    }
}
