using System.Collections;
using Lib.Common.Engine.Asset;

namespace Zor.Lib.Tests.Assets.Remote;

/// <summary>An update screen whose player confirms every question at once; it records what it was told.</summary>
sealed class UpdateScreen : IBundleUpdateController
{
    public List<string> Calls { get; } = [];

    public List<BundleUpdateProgressInfo.CountAndSize> Completed { get; } = [];

    public List<long> InProgress { get; } = [];

    /// <summary>Called at each retry question, before the player confirms.</summary>
    public Action? OnRetry { get; set; }

    public void Show() => Calls.Add("Show");

    public void Hide() => Calls.Add("Hide");

    public void ShowAdditionalMessage(BundleMessageType state, float sizeMB) => Calls.Add($"{state} {sizeMB:0.######}");

    public IEnumerator WaitForConfirm(ConfirmType state)
    {
        if (state == ConfirmType.Retry)
            OnRetry?.Invoke();
        yield return null;
    }

    public void HideAdditionalMessage() => Calls.Add("HideAdditionalMessage");

    public void SetProgressInfo(BundleUpdateProgressInfo progressInfo)
    {
        Completed.Add(progressInfo.Completed);
        InProgress.Add(progressInfo.InProgressSize);
    }
}
