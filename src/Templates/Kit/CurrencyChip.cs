namespace Zor.Templates;

/// <summary>An amount of a currency: its icon over the left end of a dark pill, the number on the right.</summary>
public sealed class CurrencyChip : Component
{
    Image? icon;
    Label? amount;

    public Image? Icon => icon;

    public Label? AmountLabel => amount;

    public string Amount
    {
        get => amount.OrNull()?.Text ?? "";
        set
        {
            if (amount != null)
                amount.Text = value;
        }
    }

    internal void Set(Image icon, Label amount)
    {
        this.icon = icon;
        this.amount = amount;
    }
}
