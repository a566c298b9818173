using Lib.Zor.EnumType.Mission;
using Zor.EnumType;

namespace Zor.UI;

/// <summary>Where a mission row's move button leads: every popup closes, then the page of the mission's screen opens.</summary>
public static class MissionMove
{
    /// <summary>Opens the endless wave on the challenge page; the challenge page sets it.</summary>
    public static Action? OpenInfiniteWave { get; set; }

    public static SlidingPageType? PageOf(ReferenceUIType type) => type switch
    {
        ReferenceUIType.Undefined or ReferenceUIType.BATTLE => SlidingPageType.BATTLE,
        ReferenceUIType.INVEN => SlidingPageType.INVEN,
        ReferenceUIType.SHOP => SlidingPageType.SHOP,
        ReferenceUIType.IMPRINTING => SlidingPageType.IMPRINTING,
        ReferenceUIType.CHALLENGE or ReferenceUIType.INFINITYWAVE => SlidingPageType.CHALLENGE,
        _ => null,
    };

    public static void Move(ReferenceUIType type)
    {
        UIPopupManager.Instance.OrNull()?.CloseAllPopup();
        if (PageOf(type) is not { } page)
            return;
        var navi = ZorGame.Main.OrNull()?.HudUI.OrNull()?.UINavi.OrNull();
        var moved = navi != null && (int)page < navi.Buttons.Count && navi.GetButton(page).MovePage();
        if (moved && type == ReferenceUIType.INFINITYWAVE)
            OpenInfiniteWave?.Invoke();
    }
}
