namespace Zor.UI;

/// <summary>The two daily dungeons with their entries left today, and the countdown to the next daily reset.</summary>
public sealed class UIPopupDailyDungeon : BasePopup
{
    public Button? BtClose;
    public RemainTimer? RemainTimer;
    public UIPopupDailyDungeonElement? GoldDungeon;
    public UIPopupDailyDungeonElement? ScrollDungeon;

    protected override void Start() => BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetData();
    }

    /// <summary>Fills both dungeons; the countdown's end fills them again for the new day.</summary>
    public void SetData()
    {
        GoldDungeon.OrNull()?.SetData();
        ScrollDungeon.OrNull()?.SetData();
        RemainTimer.OrNull()?.SetData(UIResetTimeHelper.GetNextDailyResetTime(), null, null, true, SetData);
    }

    public void OnClick_Close() => ClosePopup();
}
