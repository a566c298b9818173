using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;

namespace Zor.UI;

/// <summary>One rung of the imprinting ladder: a small node, the lines to its neighbours, and maybe a big node.</summary>
public sealed class UIImprintingSlot : BaseUI
{
    public static readonly Vector2 SmallLineSize_E = new(20, 91);
    public static readonly Vector2 SmallLineSize_D = new(10, 85);
    public static readonly Vector2 BigLineSize_E = new(30, 85);
    public static readonly Vector2 BigLineSize_D = new(13, 85);
    public const string SmallLine_Image_E = "SoulEquipCircleSetLine";
    public const string BigLine_Image_E = "SoulEquipCircleSetLine2";
    public const string Line_Image_D = "line_unactive";

    public Button? _SmallBt;
    public Button? _BigBt;
    public Node? _NextLevelBGDeco;
    public Node? _NextLevelDeco;
    public Node? _LockBG;
    public Image? _LevelBG;
    public ZorText? _TxtLv;
    public Image? _SmallImpritingLineUp;
    public Image? _SmallImpritingLineDown;
    public Image? _SmallLockIcon;
    public Image? _SmallIcon;
    public Node? _SmallArrow;
    public Image? _BigImpritingLineUp;
    public Image? _BigImpritingLineDown;
    public Node? _BigImprinting;
    public Image? _BigLockIcon;
    public Image? _BigIcon;
    public Node? _BigArrow;

    [NotCopied] SmallImprintingInfo? smallInfo;
    [NotCopied] BigImprintingInfo? bigInfo;
    [NotCopied] bool isLastElement;
    [NotCopied] Action<Vector2, SmallImprintingInfo>? onClickSmall;
    [NotCopied] Action<Vector2, int, BigImprintingInfo>? onClickBig;

    public Button? SmallBt => _SmallBt;

    public SmallImprintingInfo? SmallInfo => smallInfo;

    public BigImprintingInfo? BigInfo => bigInfo;

    protected override void Start()
    {
        _SmallBt.OrNull()?.OnClick.AddListener(OnClick_Small);
        _BigBt.OrNull()?.OnClick.AddListener(OnClick_Big);
    }

    public void Init(SmallImprintingInfo? row, bool last, Action<Vector2, SmallImprintingInfo> small, Action<Vector2, int, BigImprintingInfo> big)
    {
        if (row == null)
            return;
        smallInfo = row;
        isLastElement = last;
        onClickSmall = small;
        onClickBig = big;
        _NextLevelDeco.OrNull()?.SetActive(row.ShowLevel);
        if (row.ShowLevel)
            SetPlain(_TxtLv, row.NeedLevel.ToString(CultureInfo.InvariantCulture));
        else
            _LevelBG.OrNull()?.Node.SetActive(false);
        _LockBG.OrNull()?.SetActive(true);
        SetSprite(_SmallIcon, row.IconPath);
        SetSprite(_SmallLockIcon, row.DisableIconPath);
        _BigImprinting.OrNull()?.SetActive(row.ShowBigImprinting);
        bigInfo = row.ShowBigImprinting ? StaticInfo.Instance.BigImprintingInfos[row.BigImprintingStep, false] : null;
        if (bigInfo != null)
        {
            SetSprite(_BigIcon, bigInfo.IconPath);
            SetSprite(_BigLockIcon, bigInfo.DisableIconPath);
        }
        else
        {
            _BigImprinting.OrNull()?.SetActive(false);
        }
    }

    public void SetData(int smallStep, int bigStep)
    {
        if (smallInfo is not { } row)
            return;
        var level = MyInfo.Instance.Level.AccountLevel;
        var current = smallStep == row.Step;
        var levelMark = current || (row.NeedLevel == level && row.ShowLevel);
        _NextLevelBGDeco.OrNull()?.SetActive(levelMark);
        _NextLevelDeco.OrNull()?.SetActive(current ? row.ShowLevel : levelMark);
        _LevelBG.OrNull()?.SetGray(smallStep < row.Step);
        _LockBG.OrNull()?.SetActive(smallStep <= row.Step);
        SetLine(_SmallImpritingLineUp, smallStep <= row.Step, SmallLineSize_D, SmallLineSize_E, SmallLine_Image_E);
        SetLine(_SmallImpritingLineDown, smallStep < row.Step, SmallLineSize_D, SmallLineSize_E, SmallLine_Image_E);
        _SmallIcon.OrNull()?.Node.SetActive(smallStep >= row.Step);
        var gold = MyInfo.Instance.GetMoneyValue(MoneyType.Gold);
        _SmallArrow.OrNull()?.SetActive(gold >= row.NeedGold && level >= row.NeedLevel && smallStep + 1 == row.Step);

        var bigUnlockStep = row.BigImprintingStep + (row.ShowBigImprinting ? 1 : 0);
        SetLine(_BigImpritingLineUp, bigStep < bigUnlockStep, BigLineSize_D, BigLineSize_E, BigLine_Image_E);
        SetLine(_BigImpritingLineDown, bigStep < row.BigImprintingStep, BigLineSize_D, BigLineSize_E, BigLine_Image_E);
        _BigIcon.OrNull()?.Node.SetActive(bigStep >= row.BigImprintingStep);
        _BigArrow.OrNull()?.SetActive(bigInfo is { } big && UIPageImprinting.MaterialCount(big.NeedItemId) >= big.NeedItemCount
            && level >= big.NeedLevel && bigStep + 1 == big.Step && smallStep >= row.Step);

        if (isLastElement)
        {
            _SmallImpritingLineUp.OrNull()?.Node.SetActive(false);
            _BigImpritingLineUp.OrNull()?.Node.SetActive(false);
        }
        if (row.Step == 1)
            _SmallImpritingLineDown.OrNull()?.Node.SetActive(false);
        if (row.BigImprintingStep == 1)
            _BigImpritingLineDown.OrNull()?.Node.SetActive(false);
        if (row.BigImprintingStep == 0)
        {
            _BigImpritingLineUp.OrNull()?.Node.SetActive(false);
            _BigImpritingLineDown.OrNull()?.Node.SetActive(false);
        }
    }

    public void OnClick_Small()
    {
        if (smallInfo == null || _SmallIcon == null)
            return;
        UiSound.Play(UiSound.ButtonClick);
        onClickSmall?.Invoke(UIRect.Of(_SmallIcon.Node).ScreenRect.Center, smallInfo);
    }

    public void OnClick_Big()
    {
        if (smallInfo == null || bigInfo == null || _BigIcon == null)
            return;
        UiSound.Play(UiSound.ButtonClick);
        onClickBig?.Invoke(UIRect.Of(_BigIcon.Node).ScreenRect.Center, smallInfo.Step, bigInfo);
    }

    static void SetLine(Image? line, bool disabled, Vector2 disabledSize, Vector2 enabledSize, string enabledPicture)
    {
        if (line == null)
            return;
        line.Node.SetActive(true);
        UIRect.Of(line.Node).SizeDelta = disabled ? disabledSize : enabledSize;
        line.Sprite = ZorResourceManager.LoadMainSprite(disabled ? Line_Image_D : enabledPicture);
    }

    static void SetSprite(Image? image, string? name)
    {
        if (image != null)
            image.Sprite = ZorResourceManager.LoadImprintingSprite(name);
    }

    static void SetPlain(ZorText? text, string value)
    {
        if (text == null)
            return;
        text.localeKey = null;
        if (text.Label.OrNull() is { } label)
            label.Text = value;
    }
}
