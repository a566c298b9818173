/*
 * Numbered constants for the way of reviving and the kind of stage.
 */
namespace Lib.Zor.EnumType.Stage;

public enum RevivalType
{
    Undefined = 0,
    Ads = 1,
    UseDia = 2,
}

public enum StageType
{
    Undefined = 0,
    Chapter = 1,
    InfiniteWave = 2,
    Daily = 3,
}
