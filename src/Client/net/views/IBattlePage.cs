namespace Zor.UI;

public interface IBattlePage
{
    void UpdateBattleButton();

    /// <summary>Reloads the selected chapter's picture, name and stars.</summary>
    void RefreshChapter();
}
