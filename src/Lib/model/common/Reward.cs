using Lib.Zor.EnumType.Reward;

namespace Lib.Zor.Model.Reward;

/// <summary>One reward in generic form; for the currency types the first argument's text is the amount.</summary>
public class Reward
{
    public RewardType Type { get; set; }

    public object?[]? Args { get; set; }
}
