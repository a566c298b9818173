using Zor.EnumType;

namespace Zor.UI;

/// <summary>A lobby page. It stays active while a full-screen popup covers it; <see cref="ShowPage"/> hides it then.</summary>
public abstract class BasePage : BaseUI
{
    public UIGroup? viewGroup;

    /// <summary>The top-bar items the page shows.</summary>
    public virtual TopInfoType TopInfoType => TopInfoType.Account | TopInfoType.Dia | TopInfoType.Gold | TopInfoType.Energy;

    /// <summary>Its place on the sliding strip; NONE takes the next free place in registration order.</summary>
    public virtual SlidingPageType SlidingType => SlidingPageType.NONE;

    protected override void Awake() => viewGroup = Node.GetComponent<UIGroup>().OrNull() ?? Node.AddComponent<UIGroup>();

    public virtual void SelectPage() => UIPageManager.Instance.OrNull()?.SelectPage(this);

    public void ShowPage(bool value)
    {
        if (viewGroup == null)
            return;
        viewGroup.Alpha = value ? 1 : 0;
        viewGroup.BlocksPointer = value;
        viewGroup.Interactable = value;
    }
}
