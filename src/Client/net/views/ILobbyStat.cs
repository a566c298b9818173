namespace Zor.UI;

public interface ILobbyStat
{
    /// <summary>Recomputes the worn base stat and the lobby stat from the six wear slots.</summary>
    void RefreshLobbyStat();
}
