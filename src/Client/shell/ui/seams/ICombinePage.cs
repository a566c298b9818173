namespace Zor.UI;

/// <summary>The inventory's combine page as the page manager and the back key see it.</summary>
public interface ICombinePage
{
    bool IsShown { get; }

    void OnClick_Close();
}

/// <summary>The inventory page: selecting it shows the hero of the worn weapon again.</summary>
public interface IInvenAvatarPage
{
    void ChangeToMyAvatar();
}
