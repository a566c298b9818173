namespace Zor.UI;

// The badge kinds refreshed so far; the badge tree adds the rest with their fixed values.
public enum RedDotType
{
    _Undefined = 0,
    PageInven = 2,
    PageImprinting = 4,
    ChapterIcon = 13,
    GrowthFoundIcon = 17,
    CombinePageButton = 23,
    InfinityWave = 24,
    DungeonIcon = 34,
}
