namespace Zor.UI;

/// <summary>The badge tree: recomputes one leaf's count from current data.</summary>
public interface IRedDots
{
    void RefreshModel(RedDotType type);
}
