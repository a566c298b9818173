using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.StaticData;

namespace Zor.UI;

/// <summary>The panel over a tapped node: its name, what it gives, its price, and the buy button when it is next.</summary>
public sealed class UIImprintingBuyPanel : Script
{
    public int _AnchoredHeight = 50;
    public UIRect? _Rect;
    public ZorText? _Name;
    public ZorText? _Option;
    public ZorText? _Desc;
    public ZorButton? _BuyBt;
    public Image? _Icon;
    public ZorText? _Price;
    public UITouchClose? _TouchClose;

    [NotCopied] SmallImprintingInfo? smallInfo;
    [NotCopied] BigImprintingInfo? bigInfo;

    public ZorButton? BuyBt => _BuyBt;

    protected override void Start() => _BuyBt.OrNull()?.OnClick.AddListener(OnClick_Buy);

    public void SetData(Vector2 position, SmallImprintingInfo row)
    {
        Show(position);
        smallInfo = row;
        bigInfo = null;
        Texts(row.Name, row.Option, row.OptionInfo?.val1, row.Desc);
        var current = MyInfo.Instance.Imprinting?.SmallImprinting ?? 0;
        var level = MyInfo.Instance.Level.AccountLevel;
        var next = row.Step == current + 1;
        _BuyBt.OrNull()?.OnSetEnable(MyInfo.Instance.GetMoneyValue(MoneyType.Gold) >= row.NeedGold && next, true);
        var shown = next && level >= row.NeedLevel;
        _BuyBt.OrNull()?.Node.SetActive(shown);
        if (_Icon != null)
            _Icon.Sprite = ZorResourceManager.LoadPaymentSprite(PaymentType.Gold);
        SetPlain(_Price, "x" + row.NeedGold.ToString(CultureInfo.InvariantCulture));
        Finish(shown);
    }

    public void SetData(Vector2 position, BigImprintingInfo row)
    {
        Show(position);
        smallInfo = null;
        bigInfo = row;
        Texts(row.Name, row.Option, row.OptionInfo?.val1, row.Desc);
        var current = MyInfo.Instance.Imprinting?.BigImprinting ?? 0;
        var level = MyInfo.Instance.Level.AccountLevel;
        var next = row.Step == current + 1 && UIPageImprinting.StandsOnUnlockedStep(row);
        var able = UIPageImprinting.MaterialCount(row.NeedItemId) >= row.NeedItemCount && next;
        _BuyBt.OrNull()?.OnSetEnable(able, able);
        var shown = next && level >= row.NeedLevel;
        _BuyBt.OrNull()?.Node.SetActive(shown);
        if (_Icon != null)
            _Icon.Sprite = ZorResourceManager.LoadCommonSprite(row.NeedItemId);
        SetPlain(_Price, "x" + row.NeedItemCount.ToString(CultureInfo.InvariantCulture));
        Finish(shown);
    }

    public void OnClick_Buy()
    {
        Node.SetActive(false);
        if (smallInfo is { } small)
            UIPageImprinting.Buy(small);
        else if (bigInfo is { } big)
            UIPageImprinting.Buy(big);
    }

    void Show(Vector2 position)
    {
        Node.SetActive(true);
        var rect = UIRect.Of(Node);
        var place = position + new Vector2(0, _AnchoredHeight);
        // Over its node, but never past the page's sides: a node near an edge would push the panel off the screen.
        if (Node.Parent.OrNull() is { } parent)
        {
            var room = (UIRect.Of(parent).Width - rect.Width) / 2 - SideMargin;
            if (room > 0)
                place.X = Math.Clamp(place.X, -room, room);
        }
        rect.AnchoredPosition = place;
    }

    const float SideMargin = 24;

    void Texts(Lib.Common.Locale.Locale name, Lib.Common.Locale.Locale option, float? value, Lib.Common.Locale.Locale desc)
    {
        _Name.OrNull()?.SetLocale(name);
        _Option.OrNull()?.SetLocale(option, value ?? 0);
        _Desc.OrNull()?.SetLocale(desc);
    }

    void Finish(bool hasButton)
    {
        _TouchClose.OrNull()?.SetHasButton(hasButton);
        Layout.Rebuild(UIRect.Of(Node));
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
