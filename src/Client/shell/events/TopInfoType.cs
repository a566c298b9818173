/*
 * Combinable flags for the top bar, with conversions to and from MoneyType.
 */
using Lib.Zor.EnumType;

namespace Zor.EnumType;

/// <summary>The lobby top-bar items a page shows.</summary>
[Flags]
public enum TopInfoType
{
    Undefined = 0,
    Account = 2,
    Dia = 4,
    Gold = 8,
    Energy = 16,
    Imprinting = 32,
}

public static class TopInfoHelper
{
    /// <summary>
    /// Matches single flags only: Dia and Gold combined (12) gives Undefined.
    /// </summary>
    public static MoneyType ToMoneyType(TopInfoType type) => type switch
    {
        TopInfoType.Dia => MoneyType.Dia,
        TopInfoType.Gold => MoneyType.Gold,
        _ => MoneyType.Undefined,
    };

    /// <summary>
    /// PaidDia shares the Dia item, so converting it there and back yields Dia.
    /// </summary>
    public static TopInfoType ToTopInfoType(MoneyType moneyType) => moneyType switch
    {
        MoneyType.Dia or MoneyType.PaidDia => TopInfoType.Dia,
        MoneyType.Gold => TopInfoType.Gold,
        _ => TopInfoType.Undefined,
    };
}
