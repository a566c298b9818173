using Zor.UI;

namespace Zor.Manager;

/// <summary>The tutorial, the run's back-key screens and the combine page, as the shell's start-up connects them.</summary>
public static class UiSeams
{
    public static ITutorialGate? Tutorial { get; set; }

    public static IBattleBackKey? Battle { get; set; }

    public static ICombinePage? CombinePage { get; set; }
}
