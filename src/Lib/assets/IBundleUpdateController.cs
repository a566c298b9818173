using System.Collections;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// The update screen a content-delivery service reports to: it shows the check, asks the player to consent to
/// the download size or to retry after a failure, and shows the progress. The packaged services never use one.
/// </summary>
public interface IBundleUpdateController
{
    void Show();

    void Hide();

    /// <param name="sizeMB">The download size in megabytes (1048576 bytes).</param>
    void ShowAdditionalMessage(BundleMessageType state, float sizeMB);

    /// <summary>Ends once the player has confirmed: <see cref="ConfirmType.Ok"/> after the size question, <see cref="ConfirmType.Retry"/> after a failure.</summary>
    IEnumerator WaitForConfirm(ConfirmType state);

    void HideAdditionalMessage();

    void SetProgressInfo(BundleUpdateProgressInfo progressInfo);
}
