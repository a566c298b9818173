using System.Globalization;
using Lib.Zor.StaticInfo;

namespace Zor.UI.TopInfo;

/// <summary>The account counter: portrait, nickname, level and the experience gauge toward the next level.</summary>
public sealed class AccountElement : TopInfoElement
{
    /// <summary>Seconds the gauge takes to fill to a new amount.</summary>
    public float ExpAnimationTime = 0.3f;
    public Image? PlayerImage;
    public ZorText? nickName;
    public ZorText? exp;
    public Slider? expGauge;

    [NotCopied] Sequence? gaugeTween;

    public override void SetData()
    {
        var info = MyInfo.Instance;
        var level = info.Level;
        if (level is null)
            return;
        var nickname = info.Nickname.TagRemoved();
        SetText(nickName, nickname.Length > 0 ? nickname : info.AccountId.ToString(CultureInfo.InvariantCulture));
        if (PlayerImage.OrNull() is { } portrait && ZorResourceManager.LoadProfileSprite(info.CharKey, info.WeaponSpecial, isLobby: true) is { } sprite)
            portrait.Sprite = sprite;
        SetText(value, level.AccountLevel.ToLevelString());
        var ratio = NextLevelNeed() is { } need ? (float)level.Exp / need : 1f;
        SetText(exp, NextLevelNeed() is null ? "100%" : Percent(ratio));
        ShowGauge(ratio);
    }

    /// <summary>Moves the gauge to the held experience, then redraws and calls back.</summary>
    public void UpdateGauge(Action? onComplete)
    {
        var level = MyInfo.Instance.Level;
        if (level is null)
            return;
        if (NextLevelNeed() is not { } need || expGauge.OrNull() is not { } gauge)
        {
            SetText(exp, "100%");
            ShowGauge(1);
            onComplete?.Invoke();
            return;
        }
        gaugeTween?.Kill();
        var target = Math.Clamp((float)level.Exp / need, 0, 1);
        gaugeTween = Tweens.Sequence();
        gaugeTween.Append(Tweens.To(() => gauge.Value, shown =>
        {
            ShowGauge(shown);
            SetText(exp, Percent(shown));
        }, target, ExpAnimationTime));
        gaugeTween.OnComplete(() =>
        {
            SetData();
            onComplete?.Invoke();
        });
    }

    /// <summary>An empty gauge shows the well alone rather than a sliver of the bar's rounded ends.</summary>
    void ShowGauge(float ratio)
    {
        if (expGauge.OrNull() is not { } gauge)
            return;
        gauge.Value = Math.Clamp(ratio, 0, 1);
        if (gauge.FillRect.OrNull() is { } fill && fill.GetComponent<Image>().OrNull() is { } bar)
            bar.Enabled = gauge.Value > 0.001f;
    }

    static string Percent(float ratio) => string.Format(CultureInfo.InvariantCulture, "{0:P2}", ratio);

    /// <summary>The experience the next level needs; none at the top level.</summary>
    static int? NextLevelNeed()
    {
        var level = MyInfo.Instance.Level;
        return StaticInfo.Instance.AccountLevelInfos[level.AccountLevel + 1, false] is { } next ? next.NeedExp : null;
    }
}
