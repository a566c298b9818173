/*
 * Supplies random numbers and strings from one System.Random seeded when the class is first used.
 * All the methods draw from that generator, so each call that draws shifts the results of those
 * after it.
 */
using System.Buffers.Binary;

namespace Lib.Common.Utility;

/// <summary>One process-wide generator, for one thread at a time.</summary>
public static class Random
{
    static readonly System.Random _raw = new(RandomProvider.GetSeed());
    internal const string _alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    internal const string _alpha_numeric = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    internal const string _alpha_numeric_special = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz!,#$%&'*+-./^_`|-";

    public static double NextDouble() => _raw.NextDouble();

    /// <summary>
    /// The end is exclusive. Equal bounds return at once without drawing.
    /// </summary>
    public static int Range(int start, int end) => start == end ? start : _raw.Next(start, end);

    public static float Range(float start, float end) => (end - start) * (float)_raw.NextDouble() + start;

    /// <summary>Unbiased: draws are repeated above the largest whole multiple of the range.</summary>
    public static long Range(long start, long end)
    {
        var n = unchecked((ulong)(end - start));
        // For a range of 10, the 2^64 possible draws leave a remainder of 6, so the top 6 values
        // are rejected and each result stays equally likely. For a range of 8 the remainder is 0
        // and nothing is rejected.
        var limit = ulong.MaxValue - (ulong.MaxValue % n + 1) % n;
        Span<byte> bytes = stackalloc byte[8];
        ulong v;
        do
        {
            _raw.NextBytes(bytes);
            v = BinaryPrimitives.ReadUInt64LittleEndian(bytes);
        }
        while (v > limit);
        return unchecked(start + (long)(v % n));
    }

    public static string NextString(int size, bool lowerCase, bool specialChar)
    {
        if (size <= 0)
            return "";
        var alphabet = specialChar ? _alpha_numeric_special : _alpha_numeric;
        var chars = new char[size];
        // NextDouble is below 1, so the index stays inside the alphabet. Lowering the case
        // afterwards leaves the number of draws unchanged.
        for (var i = 0; i < size; i++)
            chars[i] = alphabet[(int)(_raw.NextDouble() * alphabet.Length)];
        var text = new string(chars);
        return lowerCase ? text.ToLowerInvariant() : text;
    }
}
