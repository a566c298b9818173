namespace Zor.UI;

public interface IBattlePage
{
    void UpdateBattleButton();
}
