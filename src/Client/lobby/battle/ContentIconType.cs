namespace Zor.UI;

/// <summary>The feature a content icon of the battle page opens; the layout names it by value name.</summary>
public enum ContentIconType
{
    _Undefined = 0,
    Attendance = 1,
    MonthlyFee = 2,
    Package = 3,
    GrowthFound = 4,
    Mission = 5,
    FirstBuy = 6,
    Expedition = 7,
    Event = 8,
    Dungeon = 9,
}
