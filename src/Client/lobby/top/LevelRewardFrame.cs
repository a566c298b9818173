namespace Zor.UI.TopInfo;

/// <summary>The account level-up frame of the top bar: the level reached and its rewards, closed by claiming them.</summary>
public sealed class LevelRewardFrame : Script
{
}
