/*
 * Gives a server zone as its name or as a number capped at 127.
 */
using Lib.Zor.Vantor;

namespace Zor.Vantor;

public static class VantorEnumHelper
{
    public static string toString(ServerZoneType zone) => zone.ToString();

    public static string GetName(ServerZoneType zone) => toString(zone);

    public static int toInt(ServerZoneType zone) => Math.Min((int)zone, 127);
}
