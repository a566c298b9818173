namespace Lib.Common.Utility;

/// <summary>
/// A fixed 32-bit text hash. TCP message type codes come from it, so its arithmetic is part of the wire format:
/// additions and left shifts wrap, right shifts are arithmetic.
/// </summary>
public class StringHash
{
    public static int GetHashCode(string s)
    {
        var h = 0;
        unchecked
        {
            foreach (var c in s)
            {
                h += c;
                h += h << 10;
                h ^= h >> 6;
            }
            h += h << 3;
            h ^= h >> 11;
            h += h << 15;
        }
        return h;
    }
}
