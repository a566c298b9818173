/*
 * Parses the built-in version JSON on the first read of Data and keeps the record in a static
 * field; Data is null while the resource is missing, so callers must allow for that.
 */
using System.Text.Json;
using Lib.Common.Engine;

namespace Zor;

/// <summary>Holds the packaged version record; a missing file is tried again at every access.</summary>
public static class ZorTempVer
{
    public const string ResourcePath = "tempver";

    static ClientVer? data;

    public static ClientVer? Data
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
        var text = TextAssetSource.LoadResource(ResourcePath);
        if (text is null)
        {
            Debug.LogError("!!! Error : the built-in file " + ResourcePath + " was not found.");
            return;
        }
        Debug.Log("Load : " + text);
        // The JSON text "null" parses to null, which keeps the earlier record; malformed text
        // throws to the caller.
        data = JsonSerializer.Deserialize<ClientVer>(text) ?? data;
    }
}
