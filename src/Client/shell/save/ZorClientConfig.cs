using System.Text.Json;
using Lib.Common.Engine;

namespace Zor;

/// <summary>Holds the client tuning record; a missing file is tried again at every access.</summary>
public static class ZorClientConfig
{
    public const string Address = "cdata/json:clientconfig.json";

    /// <summary>How the file maps to the record; the content's spelling check reads with the same.</summary>
    internal static readonly JsonSerializerOptions Options = JsonSerializerOptions.Default;

    static ClientConfig? data;

    public static ClientConfig? Data
    {
        get
        {
            if (data is null)
                Reload();
            return data;
        }
    }

    public static void Reload()
    {
        var text = TextAssetSource.LoadBundle(Address);
        if (text is null)
        {
            Debug.LogError("!!! Error : " + Address + " file not found.");
            return;
        }
        data = JsonSerializer.Deserialize<ClientConfig>(text, Options) ?? data;
    }
}
