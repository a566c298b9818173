/*
 * Maps shop payment kinds and generic rewards to currencies without keeping any state. What is
 * neither gold nor dia comes out as Undefined or null, so callers must test the result.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Reward;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Reward;
using RewardRecord = Lib.Zor.Model.Reward.Reward;
using RewardType = Lib.Zor.EnumType.Reward.RewardType;

namespace Lib.Zor.Model.Helper;

/// <summary>Shop conversions of the server.</summary>
public static class ProductHelper
{
    public static MoneyType ConvertToMoneyType(PaymentType paymentType) => paymentType switch
    {
        PaymentType.Gold => MoneyType.Gold,
        PaymentType.Dia => MoneyType.Dia,
        _ => MoneyType.Undefined,
    };

    /// <summary>The currency of a reward, its amount parsed from the first argument's text; null for other rewards.</summary>
    public static RewardMoney? ConvertToRewardMoney(RewardRecord reward)
    {
        // Missing or unparsable text counts as 0 instead of throwing: a first argument "abc" on
        // Gold_Free gives 0 gold.
        var amount = reward.Args is { Length: > 0 } args && int.TryParse(args[0]?.ToString(), out var parsed) ? parsed : 0;
        // One type yields both the currency and the paid flag. RewardType means the reward enum
        // here through the alias, since the shop namespace has an enum of the same name.
        return reward.Type switch
        {
            RewardType.Dia_Free => new RewardMoney(MoneyType.Dia, amount, false),
            RewardType.Gold_Free => new RewardMoney(MoneyType.Gold, amount, false),
            RewardType.Dia_Paid => new RewardMoney(MoneyType.Dia, amount, true),
            RewardType.Gold_Paid => new RewardMoney(MoneyType.Gold, amount, true),
            _ => null,
        };
    }
}
