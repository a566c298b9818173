using Lib.Zor.Model.Common;

namespace Zor.UI;

/// <summary>
/// The popup that shows what a call granted. The change models it was given are applied, and their end actions
/// run, exactly once each and in the order given: when the popup is closed, or hidden with every other popup. A
/// reward shown over one still open adds to what is pending rather than replacing it.
/// </summary>
public sealed class UIRewardItemResult : BasePopup
{
    public enum RewardContentsType
    {
        Undefined = 0,
        LevelInit = 1,
        Downgrade = 2,
        Combine = 3,
        CombineAll = 4,
        RandomBoxOpen = 5,
    }

    readonly record struct Pending(ChangeModel? ChangeModel, bool IsFlyingMotion, Action? OnEnd);

    public Button? _btClose;
    public UIRewardSlotGroup? _UiItemSlotGroup;

    [NotCopied] readonly List<Pending> pending = [];

    /// <summary>Change models and end actions waiting for the popup to go.</summary>
    public int PendingCount => pending.Count;

    protected override void Awake()
    {
        if (_btClose != null)
            _btClose.OnClick.AddListener(() => ClosePopup());
    }

    public void UpdateReward(RewardContentsType rewardContentsType, RewardModel rewardModel, ChangeModel? changeModel, bool isFlyingMotion,
        Action? onEnd)
    {
        pending.Add(new Pending(changeModel, isFlyingMotion, onEnd));
        _UiItemSlotGroup.OrNull()?.UpdateRewardSlot(rewardModel);
    }

    public override bool ClosePopup()
    {
        Settle();
        return base.ClosePopup();
    }

    /// <summary>Applies what is pending, oldest first; each entry leaves the list before it runs.</summary>
    public void Settle()
    {
        while (pending.Count > 0)
        {
            var next = pending[0];
            pending.RemoveAt(0);
            if (next.ChangeModel is not null)
                UiShell.Current.ApplyChangeModel(next.ChangeModel, next.IsFlyingMotion, true);
            next.OnEnd?.Invoke();
        }
    }
}
