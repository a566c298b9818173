/*
 * Holds a signed amount of one currency, with the currency's name as sub key, so an account has a
 * row per currency. Add and Subtract change the row in place and return it for chaining, without
 * checking the balance; Use is the variant that refuses to overspend. Dia, Gold and PaidDia add no
 * state and only set the currency name when built from an account id. CacheKey takes the runtime
 * class name, so for account 7 a Gold row gives "Gold:7" and a plain Money row "Money:7".
 */
using Lib.Common.Model;
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Reward;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>One currency balance of an account, or an amount of one currency in a reward.</summary>
[MessagePackObject]
public class Money : IDataModel
{
    public Money()
    {
    }

    public Money(Money other)
    {
        AccountId = other.AccountId;
        Type = other.Type;
        Value = other.Value;
    }

    public Money(uint accountId, MoneyType moneyType, int value)
    {
        AccountId = accountId;
        Type = moneyType.ToString();
        Value = value;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    /// <summary>The <see cref="EnumType.MoneyType"/> member name: "Dia", "Gold" or "PaidDia".</summary>
    [Key(1)]
    public string? Type { get; set; }

    [Key(2)]
    public int Value { get; set; }

    /// <summary>Reads <see cref="Type"/> by exact name; a text that names no member is <see cref="MoneyType.Undefined"/>.</summary>
    [IgnoreMember]
    public MoneyType MoneyType
    {
        // Ordinal comparison makes case count: "gold" gives Undefined.
        get => EnumInfo<MoneyType>.TryParse(Type, out var type, StringComparison.Ordinal) ? type : MoneyType.Undefined;
        set => Type = value.ToString();
    }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [Type ?? ""];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public virtual Money Add(RewardMoney reward)
    {
        Value += reward.Value;
        return this;
    }

    /// <summary>
    /// There is no floor at zero: 5 less a reward of 8 leaves -3.
    /// </summary>
    public virtual Money Subtract(RewardMoney reward)
    {
        Value -= reward.Value;
        return this;
    }

    public virtual Money Add(Money money)
    {
        Value += money.Value;
        return this;
    }

    public virtual Money Add(int delta)
    {
        Value += delta;
        return this;
    }

    /// <summary>
    /// Spends only what the balance covers: with 100 held, 100 leaves 0 and gives true, while 101
    /// changes nothing and gives false.
    /// </summary>
    public bool Use(int delta)
    {
        if (Value < delta)
        {
            return false;
        }

        Value -= delta;
        return true;
    }

    public override string ToString() => RowText.Of((nameof(AccountId), AccountId), (nameof(Type), Type), (nameof(Value), Value));
}

/// <summary>
/// Inherits keys 0 to 2 from Money and adds none, so it has the same serialized layout.
/// </summary>
[MessagePackObject]
public class Dia : Money
{
    public Dia()
    {
    }

    public Dia(uint accountId)
        : base(accountId, MoneyType.Dia, 0)
    {
    }

    /// <summary>
    /// Takes over the currency name of the given row as it is, so the caller must pass a row of
    /// this currency.
    /// </summary>
    public Dia(Money other)
        : base(other)
    {
    }
}

[MessagePackObject]
public class Gold : Money
{
    public Gold()
    {
    }

    public Gold(uint accountId)
        : base(accountId, MoneyType.Gold, 0)
    {
    }

    public Gold(Money other)
        : base(other)
    {
    }
}

/// <summary>
/// Has its own currency name, so its balance is a row apart from Dia and spending one leaves the
/// other unchanged.
/// </summary>
[MessagePackObject]
public class PaidDia : Money
{
    public PaidDia()
    {
    }

    public PaidDia(uint accountId)
        : base(accountId, MoneyType.PaidDia, 0)
    {
    }

    public PaidDia(Money other)
        : base(other)
    {
    }
}
