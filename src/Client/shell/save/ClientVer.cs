namespace Zor;

/// <summary>The packaged version record, the built-in resource "tempver".</summary>
public class ClientVer
{
    public string? ver { get; set; }

    public string? crev { get; set; }

    public string? lrev { get; set; }

    public int bundlecode { get; set; }
}
