/*
 * Draws one amount of the player state on the top bar and hands taps on it to the callback given
 * in Init. SetData redraws at once from MyInfo. ChangeValue counts between two amounts through the
 * ChangeCount routine and ends in SetData, so the counter settles on the held amount whatever
 * numbers it was given. Subclasses override SetData to draw more than a single number, and a count
 * then ends in their version.
 */
using System.Collections;
using Lib.Zor.EnumType;
using Zor.EnumType;

namespace Zor.UI.TopInfo;

/// <summary>One counter of the top bar: its value, its icon (where flying icons land) and its button.</summary>
public class TopInfoElement : Script
{
    public TopInfoType topInfoType;
    public ZorText? value;
    public Button? btClick;
    public Image? Icon;

    [NotCopied] Action<TopInfoType>? onClick;

    public MoneyType MoneyType => TopInfoHelper.ToMoneyType(topInfoType);

    /// <summary>What the counter shows right now, as drawn.</summary>
    public string Shown => ValueText.Of(value);

    /// <summary>
    /// Call it once for each element: every call adds another listener to the button.
    /// </summary>
    public void Init(Action<TopInfoType> onClick)
    {
        this.onClick = onClick;
        btClick.OrNull()?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        UiSound.Play(UiSound.ButtonClick);
        onClick?.Invoke(topInfoType);
    }

    public virtual void SetData()
    {
        var info = MyInfo.Instance;
        var text = topInfoType switch
        {
            TopInfoType.Dia => info.GetDia().ToTopMoneyString(),
            TopInfoType.Imprinting => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", ImprintingPieces()),
            _ => info.GetMoneyValue(MoneyType).ToTopMoneyString(),
        };
        SetText(value, text);
    }

    public void ChangeValue(int before, int after, float duration)
    {
        if (value.OrNull() is { } text)
            StartRoutine(ChangeCount(text, before, after, duration, SetData));
    }

    /// <summary>Counts from one amount to another, one step a frame; the step is the first frame's length.</summary>
    public IEnumerator ChangeCount(ZorText text, int from, int to, float duration, Action? onComplete)
    {
        if (duration <= 0)
        {
            SetText(text, to.ToString(System.Globalization.CultureInfo.InvariantCulture));
            onComplete?.Invoke();
            yield break;
        }
        var step = Time.DeltaTime;
        var elapsed = 0f;
        var delta = Math.Abs(from - to);
        var up = from < to;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += step;
            // Capping elapsed at the duration keeps moved from passing delta. From 100 to 500 in
            // 0.5 seconds with a step of 0.125, moved is 100, 200, 300, 400, so the text shows
            // 200, 300, 400, 500.
            var moved = (int)MathF.Ceiling(MathF.Min(elapsed, duration) * delta / duration);
            SetText(text, (up ? from + moved : from - moved).ToTopMoneyString());
        }
        SetText(text, to.ToString(System.Globalization.CultureInfo.InvariantCulture));
        onComplete?.Invoke();
    }

    protected static void SetText(ZorText? text, string shown) => ValueText.Show(text, shown);

    /// <summary>The pieces that unlock imprinting steps.</summary>
    public const string ImprintingPiece = "mt_Imprinting_piece";

    /// <summary>
    /// Reads as 0 while the inventory model or the item is absent.
    /// </summary>
    static int ImprintingPieces() =>
        LobbyViews.InvenModel.OrNull()?.Materials.GetItem(ImprintingPiece)?.Raw?.Count ?? 0;
}
