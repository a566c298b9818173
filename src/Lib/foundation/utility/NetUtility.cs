using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;

namespace Lib.Common.Utility;

public static partial class NetUtility
{
    /// <summary>An address endpoint for "a.b.c.d:port", a host-name endpoint for "host:port", else none.</summary>
    public static EndPoint? GetEndPoint(string endpoint)
    {
        var address = AddressPattern().Match(endpoint);
        if (address.Success)
            return new IPEndPoint(IPAddress.Parse(address.Groups[1].Value), int.Parse(address.Groups[2].Value, CultureInfo.InvariantCulture));
        var host = HostPattern().Match(endpoint);
        if (host.Success)
            return new DnsEndPoint(host.Groups[1].Value, int.Parse(host.Groups[2].Value, CultureInfo.InvariantCulture));
        return null;
    }

    [GeneratedRegex(@"^(\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}):(\d{1,5})$")]
    private static partial Regex AddressPattern();

    [GeneratedRegex(@"^(.*):(\d{1,5})$")]
    private static partial Regex HostPattern();
}
