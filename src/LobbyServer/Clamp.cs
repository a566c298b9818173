namespace Zor.LobbyServer;

/// <summary>Saturating arithmetic for balances and counters: a sum never wraps, a stored value never leaves its type.</summary>
public static class Clamp
{
    public static int ToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static int Add(int a, long b) => ToInt(a + b);

    public static byte ToByte(long value) => (byte)Math.Clamp(value, byte.MinValue, byte.MaxValue);

    public static ushort ToUShort(long value) => (ushort)Math.Clamp(value, ushort.MinValue, ushort.MaxValue);

    public static uint ToUInt(long value) => (uint)Math.Clamp(value, uint.MinValue, uint.MaxValue);
}
