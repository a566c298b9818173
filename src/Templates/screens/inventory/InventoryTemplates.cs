using Zor.Manager;
using Zor.Service;
using Zor.Service.Controller;
using Zor.Templates.Shell;

namespace Zor.Templates;

/// <summary>Puts the inventory page, its combine page, the imprinting page and the not-enough popup into the lobby.</summary>
public static class InventoryTemplates
{
    static bool registered;

    /// <summary>A second call changes nothing.</summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        ShellTemplates.LobbyMembers += loader =>
        {
            loader._Inven = InvenPageTemplates.PageInven();
            loader._Imprinting = ImprintingTemplates.Page();
            if (loader._Battle != null)
                loader._Battle.PrNotEnoughPopup = NotEnoughTemplates.Popup();
        };
    }
}
