using Zor.Manager;
using Zor.Service;
using Zor.Service.Controller;
using Zor.Templates.Shell;

namespace Zor.Templates;

/// <summary>Puts the inventory page into the lobby and the equipment, shop and imprinting answers into the service.</summary>
public static class InventoryTemplates
{
    static bool registered;

    /// <summary>A second call changes nothing.</summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        ShellTemplates.LobbyMembers += loader => loader._Inven = InvenPageTemplates.PageInven();
        var handlers = ServiceManager.HandlerFactory;
        ServiceManager.HandlerFactory = () => Ordered(handlers());
    }

    /// <summary>The equipment and shop answers right after the account's, the imprinting answers last.</summary>
    static List<IWebApiController> Ordered(IReadOnlyList<IWebApiController> earlier)
    {
        var list = earlier.ToList();
        var account = list.FindIndex(handler => handler is AccountHandler);
        list.InsertRange(account + 1, [new InvenHandler(), new ShopHandler()]);
        list.Add(new ImprintingHandler());
        return list;
    }
}
