/*
 * Pairs a currency and an int amount with a separate IsPaid flag; the empty constructor leaves
 * Undefined, 0 and false.
 */
using Lib.Zor.EnumType;

namespace Lib.Zor.Model.Reward;

/// <summary>An amount of one currency, free or paid.</summary>
public class RewardMoney
{
    public RewardMoney()
    {
    }

    public RewardMoney(MoneyType moneyType, int value, bool isPaid)
    {
        Type = moneyType;
        Value = value;
        IsPaid = isPaid;
    }

    public MoneyType Type { get; set; }

    public int Value { get; set; }

    public bool IsPaid { get; set; }
}
