using Lib.Common.Locale;
using Lib.Common.Utility;

namespace Zor.UI;

/// <summary>A countdown text to a time on the server clock; it calls its end action once when the time has passed.</summary>
public sealed class RemainTimer : Script
{
    public ZorText? _RemainTime;

    /// <summary>How many parts of the span are shown.</summary>
    public int _LocaleDepth = 2;

    [NotCopied] bool refreshable;
    [NotCopied] DateTime targetTime;
    [NotCopied] Action? _onEnd;
    [NotCopied] Locale? _localeRemain;
    [NotCopied] Locale? _localeEnd;
    [NotCopied] bool _enableAnimator;

    public bool Refreshable => refreshable;

    public DateTime TargetTime => targetTime;

    public void SetData(DateTime targetTime, Locale? localeRemain, Locale? localeEnd, bool enableAnimation, Action? onEnd)
    {
        this.targetTime = targetTime.AddSeconds(1);
        _localeRemain = localeRemain;
        _localeEnd = localeEnd;
        _enableAnimator = enableAnimation;
        _onEnd = onEnd;
        refreshable = true;
        Refresh();
    }

    protected override void Update()
    {
        if (refreshable)
            Refresh();
    }

    void Refresh()
    {
        var shell = UiShell.Current;
        if (!shell.HasGameManager)
        {
            refreshable = false;
            return;
        }
        var now = shell.ServerUtcNow;
        if (targetTime < now)
        {
            refreshable = false;
            var end = _onEnd;
            _onEnd = null;
            end?.Invoke();
            return;
        }
        if (targetTime < DateTime.MaxValue.Date)
        {
            if (_RemainTime != null && _RemainTime.Label.OrNull() is { } label)
            {
                var remain = (targetTime - now).ToLocaleString(_LocaleDepth);
                // A remain text such as "Resets in {0}" frames the time when one is given.
                label.Text = _localeRemain is { Key: not null } framed ? LocaleManager.Instance.Get(framed, true, remain) : remain;
            }
            return;
        }
        refreshable = false;
    }
}
