using Lib.Common.Locale;

namespace Zor.Ingame;

/// <summary>Display names of wave monsters.</summary>
public static class WaveMobHelper
{
    public static Locale Name(string mobID) => "Data.WaveMob." + mobID + ".Name";
}
