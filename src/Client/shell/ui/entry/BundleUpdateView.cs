using System.Collections;
using System.Globalization;
using Lib.Zor.Locale;

namespace Zor.UI;

/// <summary>What the bundle download asks of the player.</summary>
public enum BundleUpdateState
{
    Undefined = 0,
    NeedUpdate = 1,
    NetworkError = 2,
}

/// <summary>The bundle-download confirmation and its progress bar.</summary>
public sealed class BundleUpdateView : Script
{
    public Slider? _progressBar;
    public ZorText? _progressRatio;

    [NotCopied] UIGroup? _viewGroup;
    [NotCopied] bool _confirm;

    public bool Confirmed => _confirm;

    public void Init(EntryViewGroup viewGroup)
    {
        _viewGroup = viewGroup.BundleUpdate;
        if (_progressBar != null)
            _progressBar.Value = 0;
    }

    public void Show() { }

    public void Hide() => EntryViewGroup.Show(_viewGroup, false);

    public void HideAdditionalMessage() { }

    public void ShowAdditionalMessage(BundleUpdateState state, double sizeMB)
    {
        _confirm = false;
        if (state == BundleUpdateState.NetworkError)
        {
            MessageBox.Show(CodeLocaleManager.GetValue(CodeLocale.BuiltIn_Service_NetworkError_Title),
                CodeLocaleManager.GetValue(CodeLocale.BuiltIn_Service_NetworkError_Message_Retry),
                () => _confirm = true, () => UiShell.Current.Quit());
            return;
        }
        MessageBox.Show(CodeLocaleManager.GetValue(CodeLocale.BuiltIn_EntryPoint_UpdateBundle_Title),
            CodeLocaleManager.GetValue(CodeLocale.BuiltIn_EntryPoint_UpdateBundle_Message, SizeText(sizeMB)), () => _confirm = true);
    }

    /// <summary>The download's size as the confirmation's argument.</summary>
    public static string SizeText(double sizeMB) => string.Format(CultureInfo.CurrentCulture, "{0:0.0} MB", sizeMB);

    public IEnumerator WaitForConfirm(BundleUpdateState state)
    {
        while (!_confirm)
            yield return null;
        EntryViewGroup.Show(_viewGroup, true);
    }

    /// <summary>Byte counts of the download: finished files, the file in progress, and the whole.</summary>
    public void SetProgressInfo(long completedSize, long inProgressSize, long totalSize)
    {
        var ratio = totalSize > 0 ? (float)(completedSize + inProgressSize) / totalSize : 0f;
        if (_progressBar != null)
            _progressBar.Value = ratio;
        if (_progressRatio != null && _progressRatio.Label.OrNull() is { } label)
            label.Text = ratio.ToString("P2", CultureInfo.CurrentCulture);
    }
}
