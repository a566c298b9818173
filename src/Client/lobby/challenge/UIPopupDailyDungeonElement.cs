/*
 * Fills one daily dungeon's row from the static stage table and asks the server to start a run of
 * it. SetData finds the stage by StageLv and draws its texts, plays left, reward slot and button
 * state. A click looks the stage up again by StageLv and goes through the shared StageHandler. The
 * count text and the error log are borrowed from UInfinityWaveElement.
 */
using Lib.Common.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using StageStart = Lib.Zor.Protocol.Http.Lobby.Stage.StageStart;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>One daily dungeon: its name, description, entries left today, reward kind and start button.</summary>
public sealed class UIPopupDailyDungeonElement : BaseUI
{
    public const int GoldStageLevel = 2000;

    /// <summary>The dungeon's stage level, set in the layout.</summary>
    public int StageLv;
    public ZorText? DgName;
    public ZorText? DgDesc;
    public ZorText? DgEnterCount;
    public UIItemSlot? RewardSlot;
    public ZorButton? BattleButton;

    [NotCopied] StageInfo? stageInfo;

    protected override void Start() => BattleButton.OrNull()?.OnClick.AddListener(OnClick_StartBattle);

    public void SetData()
    {
        // A level missing from the table sets the field to null and leaves the texts, slot and
        // button as they were.
        stageInfo = Tables.Instance.StageInfos.TryGet(StageLv, out var info) ? info : null;
        if (stageInfo is not { } stage)
            return;
        DgName.OrNull()?.SetLocale(stage.Name);
        DgDesc.OrNull()?.SetLocale(stage.Desc);
        var limit = stage.DailyLimitCount;
        // A null count is read as a full day: with a limit of 3 the text shows 3/3 and the button
        // is on.
        var remaining = RemainingPlays.Of(stage.Level) ?? limit;
        UInfinityWaveElement.SetCount(DgEnterCount, remaining, limit);
        if (RewardSlot.OrNull() is { } slot)
        {
            if (stage.Level == GoldStageLevel)
                slot.SetMoney(MoneyType.Gold, 1);
            else
                slot.SetRandomMaterial(1);
        }
        BattleButton.OrNull()?.OnSetEnable(remaining > 0, remaining > 0);
    }

    public void OnClick_StartBattle()
    {
        UiSound.Play(UiSound.ButtonClick);
        // Popups close before the lookup, so an unknown level still closes them but sends no
        // request.
        UIPopupManager.Instance.OrNull()?.CloseAllPopup();
        if (!Tables.Instance.StageInfos.TryGet(StageLv, out var stage) || stage is null)
            return;
        var request = new StageStart.Request { StageLv = StageLv };
        Service.Controller.StageHandler.RequestStart(request, UInfinityWaveElement.LogError);
    }
}
