using Lib.Zor.EnumType;

namespace Zor.EnumType;

// Stand-in for the shell's top-bar kinds, to be replaced by them.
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

// Stand-in for the shell's top-bar mapping, to be replaced by it.
public static class TopInfoHelper
{
    public static TopInfoType ToTopInfoType(MoneyType moneyType) => moneyType switch
    {
        MoneyType.Dia or MoneyType.PaidDia => TopInfoType.Dia,
        MoneyType.Gold => TopInfoType.Gold,
        _ => TopInfoType.Undefined,
    };
}
