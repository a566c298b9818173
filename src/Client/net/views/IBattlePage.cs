namespace Zor.UI;

public interface IBattlePage
{
    void UpdateBattleButton();

    /// <summary>Reloads the selected chapter's picture, name and stars.</summary>
    void RefreshChapter();

    /// <summary>Shows or hides the content icons as the player's state allows them.</summary>
    void RefreshButtons();

    /// <summary>Opens the expedition popup with the player's expedition.</summary>
    void ShowExpeditionUI() { }

    /// <summary>Redraws the expedition popup, when it is open.</summary>
    void UpdateExpeditionUI() { }
}
