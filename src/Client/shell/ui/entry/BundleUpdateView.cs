/*
 * Asks the player to confirm a bundle download or a retry, then shows how far the download has
 * come. Init must run first to supply the view group. ShowAdditionalMessage opens the question,
 * WaitForConfirm holds the caller's routine until the player accepts and then reveals the view,
 * and SetProgressInfo fills the bar.
 */
using System.Collections;
using System.Globalization;
using Lib.Common.Engine.Asset;
using Lib.Zor.Locale;

namespace Zor.UI;

/// <summary>
/// The bundle-download confirmation and its progress bar: the update screen the content-delivery service reports
/// to. Cancelling the retry question quits the game.
/// </summary>
public sealed class BundleUpdateView : Script, IBundleUpdateController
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

    /// <summary>
    /// Empty because the view appears only once WaitForConfirm has its answer.
    /// </summary>
    public void Show() { }

    public void Hide() => EntryViewGroup.Show(_viewGroup, false);

    public void HideAdditionalMessage() { }

    public void ShowAdditionalMessage(BundleMessageType state, float sizeMB)
    {
        // Cleared before each question; otherwise an earlier acceptance would let WaitForConfirm
        // pass at once.
        _confirm = false;
        if (state == BundleMessageType.NetworkError)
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

    public IEnumerator WaitForConfirm(ConfirmType state)
    {
        while (!_confirm)
            yield return null;
        EntryViewGroup.Show(_viewGroup, true);
    }

    /// <summary>The share of the download's bytes that has arrived: finished bundles and those still coming.</summary>
    public void SetProgressInfo(BundleUpdateProgressInfo progressInfo)
    {
        var totalSize = progressInfo.Total.Size;
        // The cast covers the sum, so the division is floating-point: 50 completed plus 30 in
        // progress out of 200 gives 0.4. An empty total gives 0 instead of dividing by zero.
        var ratio = totalSize > 0 ? (float)(progressInfo.Completed.Size + progressInfo.InProgressSize) / totalSize : 0f;
        if (_progressBar != null)
            _progressBar.Value = ratio;
        if (_progressRatio != null && _progressRatio.Label.OrNull() is { } label)
            label.Text = ratio.ToString("P2", CultureInfo.CurrentCulture);
    }
}
