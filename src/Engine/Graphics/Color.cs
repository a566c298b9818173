/*
 * Holds a colour as four floats and converts it to and from hex text and a packed 32-bit value.
 * Neither the constructor nor multiplication limits the channels; Packed clamps them, and ToString
 * reads Packed, so it shows 1.5 as FF. Hex text runs red to alpha, while Packed keeps red in the
 * lowest byte.
 */
using System.Globalization;

namespace Diorama;

/// <summary>A colour with straight (not premultiplied) alpha, each channel in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{hex}' is not a colour.");
        // Six digits gain an opaque alpha byte, 17162E becoming 17162EFF, so both lengths share
        // the shifts below.
        if (digits.Length == 6)
            value = value << 8 | 0xFF;
        return new Color((value >> 24 & 0xFF) / 255f, (value >> 16 & 0xFF) / 255f, (value >> 8 & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathX.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Packed as bytes R, G, B, A from the low byte up.</summary>
    public uint Packed =>
        (uint)(Math.Clamp(R, 0, 1) * 255 + 0.5f) | (uint)(Math.Clamp(G, 0, 1) * 255 + 0.5f) << 8 |
        (uint)(Math.Clamp(B, 0, 1) * 255 + 0.5f) << 16 | (uint)(Math.Clamp(A, 0, 1) * 255 + 0.5f) << 24;

    /// <summary>
    /// Reads the bytes from the low end up, which restores the order Hex accepts.
    /// </summary>
    public override string ToString() => $"#{Packed & 0xFF:X2}{Packed >> 8 & 0xFF:X2}{Packed >> 16 & 0xFF:X2}{Packed >> 24:X2}";
}
