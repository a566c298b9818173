/*
 * Draws one step of the growth fund from the player's fund record, the step's table row and the
 * account level. SetData draws the shared parts itself, the gauge, level and lock, and passes each
 * of the three tracks to its own cell. A click on a cell goes back through the callback to
 * OnGetReward, which adds the page and level of the stored step and sends the claim. Nothing is
 * marked as taken here, so the cells change only with the next SetData.
 */
using System.Globalization;
using Lib.Common.Http;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using GrowthFoundReward = Lib.Zor.Protocol.Http.Lobby.Shop.GrowthFoundReward;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>One level step of the growth fund: its level on the progress line and a cell for each track.</summary>
public sealed class UIGrowthFoundElement : Script
{
    /// <summary>Track colours as 8-bit red, green, blue and alpha.</summary>
    public static readonly (byte R, byte G, byte B, byte A) _FreeBGColor = (91, 125, 6, 255);
    public static readonly (byte R, byte G, byte B, byte A) _NormalBGColor = (126, 48, 130, 255);
    public static readonly (byte R, byte G, byte B, byte A) _PremiumBGColor = (139, 124, 6, 255);

    public const string Gauge_Enalbe = "line_active";
    public const string Gauge_Disable = "line_unactive";
    public const string RewardSlotGradeBG = "shop_box_bg";

    public GrGrowthFound _GrFree = new();
    public GrGrowthFound _GrNormal = new();
    public GrGrowthFound _GrPremium = new();
    public Image? _GaugeTop;
    public Image? _GaugeBottom;
    public ZorText? _Level;
    public Node? _BGLock;
    public Node? _UnLockLine;

    [NotCopied] GrowthFoundRewardInfo? rewardInfo;
    [NotCopied] bool bound;

    public GrowthFoundRewardInfo? RewardInfo => rewardInfo;

    protected override void Awake() => Bind();

    /// <summary>
    /// Reached from both Awake and SetData. The cells' own Bind has no guard, so this flag is what
    /// keeps each reward button at one listener.
    /// </summary>
    void Bind()
    {
        if (bound)
            return;
        bound = true;
        foreach (var cell in new[] { _GrFree, _GrNormal, _GrPremium })
            cell.Bind();
    }

    public void SetData(Rdb.GrowthFound growthFound, GrowthFoundRewardInfo rewardInfo, int curLevel, int minLevel, int maxLevel)
    {
        Bind();
        this.rewardInfo = rewardInfo;
        // The line has no piece above the lowest level and none below the highest. If there is
        // only one step, both are hidden.
        _GaugeTop.OrNull()?.Node.SetActive(rewardInfo.Level != minLevel);
        _GaugeBottom.OrNull()?.Node.SetActive(rewardInfo.Level != maxLevel);
        Zor.UI.TopInfo.ValueText.Show(_Level, string.Format(CultureInfo.InvariantCulture, "{0}", rewardInfo.Level));
        var locked = curLevel < rewardInfo.Level;
        _BGLock.OrNull()?.SetActive(locked);
        // Shown only on an exact match: with steps at 5 and 10, a level of 7 shows the line on
        // neither.
        _UnLockLine.OrNull()?.SetActive(curLevel == rewardInfo.Level);
        // Both halves share one sprite, chosen by whether this step's level has been reached.
        var gauge = ZorResourceManager.LoadMainSprite(locked ? Gauge_Disable : Gauge_Enalbe);
        foreach (var image in new[] { _GaugeTop, _GaugeBottom })
        {
            if (image != null)
                image.Sprite = gauge;
        }
        _GrFree.SetData(GrowthFoundType.Free, growthFound, rewardInfo, OnGetReward);
        _GrNormal.SetData(GrowthFoundType.Normal, growthFound, rewardInfo, OnGetReward);
        _GrPremium.SetData(GrowthFoundType.Premium, growthFound, rewardInfo, OnGetReward);
    }

    public void OnGetReward(GrowthFoundType type)
    {
        // Before the first SetData there is no step to claim, so the click sends nothing.
        if (rewardInfo is not { } step)
            return;
        var request = new GrowthFoundReward.Request { Page = step.Page, GrowthFoundType = type, Level = step.Level };
        LobbyApiClient.Instance?.Request(LobbyApi.Shop.GrowthFoundRewardApi, MessagePackData.Make(request));
    }

    /// <summary>One track's reward cell of a step.</summary>
    public sealed class GrGrowthFound
    {
        public Node? _SlotLock;
        public UIItemSlot? _RewardSlot;
        public Node? _Active;
        public Button? _RewardBt;
        public RedDotView? _RedDotView;

        [NotCopied] public GrowthFoundType type;
        [NotCopied] public Action<GrowthFoundType>? onGerReward;

        /// <summary>
        /// Read from the button's visibility, which SetData sets from the claim rule, so there is
        /// no separate flag to keep in step.
        /// </summary>
        public bool Claimable => _RewardBt != null && _RewardBt.Node.ActiveSelf;

        internal void Bind() => _RewardBt.OrNull()?.OnClick.AddListener(OnClick_Reward);

        public void SetData(GrowthFoundType type, Rdb.GrowthFound growthFound, GrowthFoundRewardInfo rewardInfo, Action<GrowthFoundType> onGerReward)
        {
            this.type = type;
            this.onGerReward = onGerReward;
            // Any type other than Normal and Premium is treated as the free track, which is always
            // open. The other two open with their flag in the player's record.
            var (boxId, open, color) = type switch
            {
                GrowthFoundType.Normal => (rewardInfo.NoramlRewardId, growthFound.IsActiveNormal, _NormalBGColor),
                GrowthFoundType.Premium => (rewardInfo.PremiumRewardId, growthFound.IsActivePremium, _PremiumBGColor),
                _ => (rewardInfo.FreeRewardId, true, _FreeBGColor),
            };
            // Without a box the method ends here and the cell keeps its earlier look, though its
            // type and callback are already replaced.
            if (Tables.Instance.FixedBoxInfos[boxId ?? "", false] is not { } box)
                return;
            var taken = growthFound.IsAlreadyAcquired(type, rewardInfo.Level);
            // All three must hold: at account level 10 an untaken step of 10 on an active track
            // can be claimed, but a step of 11 can't. The level comes from MyInfo, not from the
            // level given to the outer SetData.
            var claimable = open && MyInfo.Instance.Level.AccountLevel >= rewardInfo.Level && !taken;
            if (_RewardSlot != null)
            {
                BoxSlots.SetItemSlot(_RewardSlot, box);
                _RewardSlot.Node.SetActive(true);
                // The track's colour and background replace the item's grade look, so this must
                // come after SetItemSlot has filled the cell.
                _RewardSlot._GradeFrame.OrNull()?.Node.SetActive(false);
                if (_RewardSlot._Grade != null)
                {
                    // The colour bytes are scaled to the range 0 to 1, so 126 becomes about 0.49.
                    _RewardSlot._Grade.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
                    _RewardSlot._Grade.Sprite = ZorResourceManager.LoadMainSprite(RewardSlotGradeBG);
                }
                _RewardSlot.SetCheck(taken && open);
            }
            // The lock shows only that the track is closed. An open track whose level isn't
            // reached shows neither this lock nor the button.
            _SlotLock.OrNull()?.SetActive(!open);
            _Active.OrNull()?.SetActive(claimable);
            _RewardBt.OrNull()?.Node.SetActive(claimable);
            _RedDotView.OrNull()?.Active(claimable);
        }

        public void OnClick_Reward()
        {
            UiSound.Play(UiSound.ButtonClick);
            onGerReward?.Invoke(type);
        }
    }
}
