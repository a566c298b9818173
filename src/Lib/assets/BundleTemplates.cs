namespace Lib.Common.Engine.Asset;

/// <summary>
/// Template objects named by an asset address ("ui:logic/prLobbyLoader"). Templates are built in code, so a
/// bundle's templates are registered as built-in resources under the address's bundle, ':' and bare asset name;
/// a folder in the address doesn't count, as with every other asset.
/// </summary>
public static class BundleTemplates
{
    public static void Register(string address, Func<Node> make) => Resources.Register(Key(address), make);

    public static void Unregister(string address) => Resources.Unregister(Key(address));

    /// <summary>The template at an address, or none.</summary>
    public static Node? Load(string address) => Resources.Load<Node>(Key(address));

    /// <summary>The resource path of an address: "ui:logic/prLobbyLoader" becomes "ui:prLobbyLoader".</summary>
    public static string Key(string address)
    {
        var parsed = AssetAddress.Parse(address);
        return parsed.Bundle + ":" + (parsed.Asset ?? "");
    }
}
