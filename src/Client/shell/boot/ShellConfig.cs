namespace Zor.EntryPoint;

/// <summary>
/// Deployment values, read from the settings store under "Config:" keys with their built-in values. The launcher
/// may set them in memory before start; nothing here is written back or logged.
/// </summary>
public static class ShellConfig
{
    public const string EntryInfoUrlKey = "Config:EntryInfoUrl";
    public const string VantorCertKeyKey = "Config:VantorCertKey";
    public const string PackageIdKey = "Config:PackageId";
    public const string AdUnitIdKey = "Config:AdUnitId";
    public const string TimeZoneLiveKey = "Config:TimeZoneLiveUrl";
    public const string TimeZoneSandboxKey = "Config:TimeZoneSandboxUrl";

    /// <summary>The publisher SDK's built-in certificate key; a setting of the same name replaces it.</summary>
    const string BuiltInCertKey =
        "ZXlKaGJHY2lPaUpJVXpJMU5pSXNJblI1Y0NJNklrcFhWQ0o5.ZXlKbllXMWxJam9pV205eUlpd2lhWE56SWpvaWJHOWpZV3dpZlEuWm05eQ.bG9jYWwtc3RhbmQtaW4tY2VydGlmaWNhdGUta2V5LWZvci16b3ItZ2FtZQ";

    static readonly Dictionary<string, string> overrides = [];

    /// <summary>The entry-select document; the launcher points it at the lobby server it started.</summary>
    public static string EntryInfoUrl => Get(EntryInfoUrlKey, "http://127.0.0.1:8787/entry.json");

    public static string VantorCertKey => Get(VantorCertKeyKey, BuiltInCertKey);

    public static string PackageId => Get(PackageIdKey, "com.zor.game");

    public static string AdUnitId => Get(AdUnitIdKey, "");

    /// <summary>Empty: no lookup is made and the country comes from the system language.</summary>
    public static string TimeZoneLiveUrl => Get(TimeZoneLiveKey, "");

    public static string TimeZoneSandboxUrl => Get(TimeZoneSandboxKey, "");

    /// <summary>Holds a value for this run only.</summary>
    public static void Set(string key, string value) => overrides[key] = value;

    public static void Clear() => overrides.Clear();

    static string Get(string key, string builtIn)
    {
        if (overrides.TryGetValue(key, out var value))
            return value;
        var stored = Settings.Store.GetString(key, "");
        return stored.Length > 0 ? stored : builtIn;
    }
}
