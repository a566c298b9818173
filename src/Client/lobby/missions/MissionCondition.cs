namespace Zor.UI;

/// <summary>The state of a mission row, also its sort key: the rows the player can act on come first.</summary>
public enum MissionCondition
{
    Completable = 0,
    Inprogress = 1,
    Open = 2,
    Completed = 3,
    Close = 4,
}
