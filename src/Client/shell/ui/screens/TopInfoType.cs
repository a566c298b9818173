namespace Zor.EnumType;

/// <summary>The lobby top-bar items that a page shows.</summary>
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
