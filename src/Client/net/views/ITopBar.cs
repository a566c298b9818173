using Zor.EnumType;

namespace Zor.UI;

/// <summary>The lobby's top bar as the player state refreshes it.</summary>
public interface ITopBar
{
    /// <summary>Redraws the whole bar.</summary>
    void SetData();

    void UpdateEnergyUI(bool showAnimation, bool isLogin);

    /// <summary>Counts each listed kind from old to new; flies icons when asked.</summary>
    void ChangeTopInfos(IReadOnlyDictionary<TopInfoType, (int Old, int New)> changes, bool isFlyingMotion);

    void UpdateLevelUI(bool updateUi);

    /// <summary>Redraws one element from the player state.</summary>
    void UpdateTop(TopInfoType type);
}
