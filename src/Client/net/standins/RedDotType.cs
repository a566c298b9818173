namespace Zor.UI;

// Stand-in for the badge tree's kinds, to be replaced by them: the values this folder refreshes.
public enum RedDotType
{
    _Undefined = 0,
    PageInven = 2,
    PageImprinting = 4,
    GrowthFoundIcon = 17,
    CombinePageButton = 23,
}
