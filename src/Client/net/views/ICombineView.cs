namespace Zor.UI;

/// <summary>The combine page as the combine answers reset it.</summary>
public interface ICombineView
{
    /// <summary>Drops the target and materials, keeps the filter and lifts the input blocker.</summary>
    void Reset();
}
