namespace Zor.UI;

/// <summary>The inventory page's order; any other value sorts as <see cref="Level"/>.</summary>
public enum InvenSortType
{
    Grade = 0,
    Slot = 1,
    Level = 2,
}
