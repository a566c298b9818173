/*
 * Names the grouping nodes of the red-dot trees: each ties one RedDotType to GatheringRedDotModel,
 * and none has a Refresh of its own. Battle and challenge pass null as parent and so are roots.
 * The other five take a parent in the constructor, so that parent has to be built first.
 */
namespace Zor.UI;

// The parents of the trees: they count nothing of their own and only gather their children's dots.

public sealed class BattleRedDotModel() : GatheringRedDotModel(null)
{
    public override RedDotType Type => RedDotType.PageBattle;
}

public sealed class MenuRedDotModel(AbstractRedDotModel parent) : GatheringRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.MenuIcon;
}

public sealed class NoticeRedDotModel(AbstractRedDotModel parent) : GatheringRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.Notice;
}

public sealed class MissionRedDotModel(AbstractRedDotModel parent) : GatheringRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.MissionIcon;
}

public sealed class PackageRedDotModel(AbstractRedDotModel parent) : GatheringRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.PackageIcon;
}

public sealed class EventRedDotModel(AbstractRedDotModel parent) : GatheringRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.EventIcon;
}

public sealed class ChallengeRedDotModel() : GatheringRedDotModel(null)
{
    public override RedDotType Type => RedDotType.PageChallenge;
}
