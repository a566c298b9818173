using Zor.UI.TopInfo;

namespace Zor.UI;

/// <summary>Icons flying into the bag over the inventory tab.</summary>
public interface IFlyingIcons
{
    /// <param name="commonSprite">The name of the picture in the common atlas.</param>
    void Show(string commonSprite, MoveIconType type, int amount);
}
