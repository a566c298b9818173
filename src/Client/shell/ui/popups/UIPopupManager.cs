using Lib.Common.Engine;
using Lib.Zor.Model.Common;

namespace Zor.UI;

/// <summary>
/// Owns every lobby popup: parents each on its layer, keeps the registry and the list of shown popups (the stack
/// the back key works on), plays the popup sound and owns the reward popup.
/// </summary>
[Singleton(TemplatePath)]
public sealed class UIPopupManager : SingletonTemplate_Rsc<UIPopupManager>
{
    public const string TemplatePath = "Templates/prUIPopupManager";

    public UIRewardItemResult? _PrRewardItemResultUI;

    /// <summary>Index 0 the popup layer, index 1 the system layer.</summary>
    public Canvas?[] _PopupCanvas = new Canvas?[2];

    [NotCopied] readonly List<BasePopup> popupList = [];
    [NotCopied] readonly List<BasePopup> activePopupList = [];
    [NotCopied] UIRewardItemResult? uiRewardItemResult;

    /// <summary>Shown popups in show order; the last is on top. A popup shown twice is listed twice.</summary>
    public IReadOnlyList<BasePopup> ActivePopups => activePopupList;

    public IReadOnlyList<BasePopup> Popups => popupList;

    public UIRewardItemResult? RewardPopup => uiRewardItemResult.OrNull();

    protected override void OnAwake()
    {
        if (_PrRewardItemResultUI != null)
            uiRewardItemResult = CreatePopup(_PrRewardItemResultUI, PopupLayer.Popup);
    }

    public Canvas? LayerCanvas(PopupLayer layer) => _PopupCanvas.Length > (int)layer ? _PopupCanvas[(int)layer].OrNull() : null;

    public static T CreatePopup<T>(T template, PopupLayer layer) where T : BasePopup
    {
        var copy = Instantiate(template);
        Instance.OrNull()?.RegisterPopup(copy, layer);
        return copy;
    }

    public void RegisterPopup(BasePopup popup, PopupLayer layer)
    {
        if (popupList.Remove(popup))
            Debug.LogError($"Popup {popup} is duplicated");
        popupList.Add(popup);
        var canvas = LayerCanvas(layer);
        popup.Node.SetParent(canvas == null ? Node : canvas.Node, keepWorldPlace: false);
        popup.Node.LocalScale = Vector3.One;
        popup.Node.LocalPosition = Vector3.Zero;
        popup.Node.SetActive(false);
        UiShell.Current.RefreshManager(popup);
    }

    public bool UnregisterPopup(BasePopup popup)
    {
        popupList.Remove(popup);
        return true;
    }

    public void ShowPopup(BasePopup popup)
    {
        if (popupList.Contains(popup))
        {
            activePopupList.Add(popup);
            popup.Node.SetActive(true);
            popup.Node.SetAsLastSibling();
            UiSound.Play(UiSound.PopupOpen);
        }
        else
        {
            Debug.LogError($"cannot found poup {popup}");
        }
        UiShell.Current.Post(UiEvent.OnPopupShow);
    }

    public void ClosePopup(BasePopup popup)
    {
        if (!popupList.Contains(popup))
        {
            Debug.LogError($"cannot found poup {popup}");
            return;
        }
        activePopupList.Remove(popup);
        popup.Node.SetActive(false);
        UiSound.Play(UiSound.PopupOpen);
    }

    /// <summary>
    /// Hides every shown popup at once, without their own close steps; the reward popup still settles what it
    /// holds, so no change model is lost.
    /// </summary>
    public void CloseAllPopup()
    {
        var shown = activePopupList.ToArray();
        activePopupList.Clear();
        foreach (var popup in shown)
        {
            if (popup)
                popup.Node.SetActive(false);
        }
        if (shown.Contains(uiRewardItemResult))
            uiRewardItemResult.OrNull()?.Settle();
    }

    /// <summary>False when no popup is shown; otherwise the top popup takes the key, even when it refuses to close.</summary>
    public bool BackButtonProcess()
    {
        activePopupList.RemoveAll(static popup => !popup);
        if (activePopupList.Count == 0)
            return false;
        activePopupList[^1].OnBackButton();
        return true;
    }

    /// <summary>
    /// Shows a reward with the change model to apply when its popup goes. An empty reward shows nothing and applies
    /// the change model at once; a reward shown over another keeps both change models for the popup's close.
    /// </summary>
    public void ShowRewardPopup(UIRewardItemResult.RewardContentsType rewardContentsType, RewardModel? rewardModel, ChangeModel? changeModel,
        bool closeAllPopup, bool isFlyingMotion, Action? onEnd)
    {
        if (rewardModel is null || rewardModel.IsEmpty())
        {
            if (changeModel is not null)
                UiShell.Current.ApplyChangeModel(changeModel, isFlyingMotion, true);
            onEnd?.Invoke();
            return;
        }
        if (closeAllPopup)
            CloseAllPopup();
        if (uiRewardItemResult.OrNull() is not { } popup)
        {
            Debug.LogError("The reward popup is missing.");
            if (changeModel is not null)
                UiShell.Current.ApplyChangeModel(changeModel, isFlyingMotion, true);
            onEnd?.Invoke();
            return;
        }
        popup.UpdateReward(rewardContentsType, rewardModel, changeModel, isFlyingMotion, onEnd);
        // Shown again over itself, it is listed once and brought to the top.
        activePopupList.Remove(popup);
        popup.ShowPopup();
    }
}
