using Lib.Zor.EnumType.Shop;
using Lib.Zor.Locale;

namespace Zor.UI;

/// <summary>
/// One of the battle page's feature icons: locked (grey, with a lock mark and no badge) until the tutorial
/// reaches its step; a locked tap only explains why.
/// </summary>
public sealed class UIContentIcon : BaseUI
{
    public Node? RedDotRoot;
    public Button? Button;
    public Node? Lock;
    public Image? Icon;

    /// <summary>The name of a <see cref="UI.ContentIconType"/> value, set in the layout.</summary>
    public string ContentIconType = "";

    [NotCopied] public bool locked;
    [NotCopied] public Action? onClick;

    /// <summary>The tutorial's lock; unlocked while no tutorial is built in.</summary>
    public static Func<int, bool> LockState { get; set; } = static _ => false;

    /// <summary>Shows a toast; the lobby's system message when it exists.</summary>
    public static Action<string> Toast { get; set; } = static text => UiShell.Current.SystemMessage.OrNull()?.PushMessage(text);

    public ContentIconType pageType =>
        Enum.TryParse<ContentIconType>(ContentIconType, ignoreCase: false, out var type) && Enum.IsDefined(type) && ContentIconType.Length > 0
            && !char.IsDigit(ContentIconType[0])
            ? type
            : UI.ContentIconType._Undefined;

    public void Init(Action? onClick)
    {
        this.onClick = onClick;
        Button.OrNull()?.OnClick.AddListener(OnClick_Icon);
    }

    public void Refesh()
    {
        locked = false;
        var type = pageType;
        if (Step(type) is { } step)
            locked = LockState(step);
        if (type == UI.ContentIconType.FirstBuy)
            Node.SetActive(MyInfo.Instance.FirstPurchaseType != FirstPurchaseType.Alread_Acquired);
        Lock.OrNull()?.SetActive(locked);
        Icon.OrNull()?.SetGray(locked);
        RedDotRoot.OrNull()?.SetActive(!locked);
    }

    public void OnClick_Icon()
    {
        if (!locked)
        {
            onClick?.Invoke();
            return;
        }
        if (LockMessage(pageType) is { } message)
            Toast(CodeLocaleManager.GetValue(message));
    }

    /// <summary>The tutorial step that opens an icon of the type; none for an undefined type.</summary>
    public static int? Step(ContentIconType type) => type switch
    {
        UI.ContentIconType.Attendance => 401,
        UI.ContentIconType.MonthlyFee => 402,
        UI.ContentIconType.Package => 701,
        UI.ContentIconType.GrowthFound => 901,
        UI.ContentIconType.Mission => 501,
        UI.ContentIconType.FirstBuy => 101,
        UI.ContentIconType.Expedition => 404,
        UI.ContentIconType.Event => 403,
        UI.ContentIconType.Dungeon => 601,
        _ => null,
    };

    public static CodeLocale? LockMessage(ContentIconType type) => type switch
    {
        UI.ContentIconType.Package => CodeLocale.UI_NavigationBar_Lock_3CH,
        UI.ContentIconType.GrowthFound => CodeLocale.UI_NavigationBar_Lock_Lv5,
        UI.ContentIconType.Mission or UI.ContentIconType.Dungeon => CodeLocale.UI_NavigationBar_Lock_2CH,
        UI.ContentIconType._Undefined => null,
        _ => CodeLocale.UI_NavigationBar_Lock_1CH,
    };
}
