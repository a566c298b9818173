using Lib.Common.Engine;
using Lib.Common.Http;

namespace Zor.UI;

public enum LockScreenReason
{
    Undefined = 0,
    ShowAds = 1,
}

/// <summary>
/// Blocks input while any lobby request that asked for it is pending or any named reason holds it, counted once
/// per endpoint descriptor and once per reason. A lock held for long is reported every 10 s; it is never broken.
/// </summary>
[Singleton(TemplateAddress)]
public sealed class LockScreen : SingletonTemplate_Asset<LockScreen>
{
    public const string TemplateAddress = "ui/common:LockScreen";

    /// <summary>Seconds of real time between reports of a lock still held.</summary>
    public const float ReportInterval = 10;

    public Node? _objLockScreen;

    [NotCopied] bool isShowing;
    [NotCopied] readonly HashSet<LockScreenReason> _showingReasons = [];
    [NotCopied] readonly HashSet<WebApi> _apiRequests = new(ReferenceEqualityComparer.Instance);
    [NotCopied] int _prevShowingCount;
    [NotCopied] double _becomeShowingTime;

    public bool IsShowing => isShowing;

    public int ShowingCount => _showingReasons.Count + _apiRequests.Count;

    public IReadOnlyCollection<LockScreenReason> ShowingReasons => _showingReasons;

    protected override void OnAwake() => SetPanel(false);

    public void Show(WebApi api)
    {
        if (ShowingCount == 0)
            SetPanel(true);
        if (!_apiRequests.Add(api))
            Debug.Log("[LockScreen] Already lock screen: " + api.Path);
    }

    public void Hide(WebApi api)
    {
        if (!_apiRequests.Remove(api))
            Debug.Log("[LockScreen] No lock screen: " + api.Path);
        if (ShowingCount == 0)
            SetPanel(false);
    }

    public void Show(LockScreenReason reason)
    {
        if (ShowingCount == 0)
            SetPanel(true);
        if (!_showingReasons.Add(reason))
            Debug.Log($"[LockScreen] Already lock screen: {reason}");
    }

    public void Hide(LockScreenReason reason, bool log = true)
    {
        if (!_showingReasons.Remove(reason) && log)
            Debug.Log($"[LockScreen] No lock screen: {reason}");
        if (ShowingCount == 0)
            SetPanel(false);
    }

    void SetPanel(bool shown)
    {
        _objLockScreen.OrNull()?.SetActive(shown);
        isShowing = shown;
    }

    protected override void Update()
    {
        var count = ShowingCount;
        if (count > 0 && _prevShowingCount == 0)
            _becomeShowingTime = Time.RealTime;
        if (count > 0 && Time.RealTime - _becomeShowingTime > ReportInterval)
        {
            _becomeShowingTime = Time.RealTime;
            if (_showingReasons.Count > 0)
                Debug.LogError("[LockScreen]" + string.Join(",", _showingReasons));
            if (_apiRequests.Count > 0)
                Debug.LogError("[LockScreen]" + string.Join(",", _apiRequests.Select(static api => api.Path)));
        }
        _prevShowingCount = count;
    }
}
