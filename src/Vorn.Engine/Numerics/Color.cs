/*
 * Keeps a colour as four floats and converts it to and from vectors, bytes and hex text. Channels
 * are not clamped, so a product or a colour made from larger numbers may leave 0 to 1. Parse goes
 * through TryParse, which packs the digits into 32 bits, and FromBytes scales these to floats.
 */
using System.Globalization;

namespace Vorn.Engine.Numerics;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color FromBytes(int r, int g, int b, int a = 255) => From(new Vector4(r, g, b, a) / 255);

    public static Color Lerp(Color from, Color to, float share) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(share)));

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        hex = hex.TrimStart('#');
        color = default;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out uint bits))
        {
            return false;
        }

        // Six digits get a full alpha, so that both forms have red in the top byte: FF8000 becomes
        // FF8000FF.
        bits = hex.Length == 6 ? bits << 8 | 0xFF : bits;
        // Each cast keeps the lowest eight bits, which drops the channels above.
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Parse(string hex) => TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is no colour.");

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
