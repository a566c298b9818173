using System.Globalization;
using Lib.Common.Utility;
using Zor.Vantor;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>The player's name, id, portrait, level and experience, and the way to the nickname popup.</summary>
public sealed class UIPopupProfile : BasePopup
{
    public Button? _CloseBt;
    public Button? _NickNameBt;
    public Image? _PlayerImage;
    public ZorText? _Name;
    public ZorText? _Level;
    public ZorText? _PlayerID;
    public ZorText? _Exp;
    public UIFillBar? _ExpSlider;

    /// <summary>Shows the nickname popup; the battle page sets it.</summary>
    [NotCopied] public Action? ShowNickname;

    protected override void Start()
    {
        _CloseBt.OrNull()?.OnClick.AddListener(OnClick_Close);
        _NickNameBt.OrNull()?.OnClick.AddListener(OnClick_SetNickName);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetData();
    }

    public void SetData()
    {
        var info = MyInfo.Instance;
        if (info.Level is not { } level)
            return;
        var name = info.Nickname.TagRemoved();
        TopInfo.ValueText.Show(_Name, string.IsNullOrEmpty(name) ? string.Format(CultureInfo.InvariantCulture, "{0}", info.AccountId) : name);
        _PlayerID.OrNull()?.SetLocale("Data.Profile.PlayerID", VantorManager.Instance.PlayerId);
        if (_PlayerImage != null)
            _PlayerImage.Sprite = ZorResourceManager.LoadProfileSprite(info.CharKey, info.WeaponSpecial, true);
        TopInfo.ValueText.Show(_Level, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level.AccountLevel));
        var ratio = Ratio(level.AccountLevel, level.Exp);
        TopInfo.ValueText.Show(_Exp, ratio is { } value ? Percent(value) : "100%");
        if (_ExpSlider != null)
            _ExpSlider.Value = ratio ?? 1;
    }

    /// <summary>Experience toward the next level; none at the highest level.</summary>
    public static float? Ratio(int level, long exp) =>
        Tables.Instance.AccountLevelInfos[level + 1, false] is { NeedExp: > 0 } next ? (float)exp / next.NeedExp : null;

    /// <summary>A whole percent with no space before the sign, in every culture.</summary>
    public static string Percent(float ratio) => Math.Round(ratio * 100, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%";

    public void OnClick_SetNickName()
    {
        ShowNickname?.Invoke();
        ClosePopup();
    }

    public void OnClick_Close() => ClosePopup();
}
