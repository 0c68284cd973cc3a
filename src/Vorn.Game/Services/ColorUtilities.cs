using System.Globalization;

namespace Vorn.Services;

public static class ColorUtilities
{
    /// <summary>
    /// Reads RRGGBB, with an alpha byte only when exactly eight digits are left once every "0x" and "#" is dropped.
    /// Anything after the sixth digit of a longer text is ignored.
    /// </summary>
    /// <exception cref="FormatException">Fewer than six digits, or one that is not hexadecimal.</exception>
    public static Color HexToColor(string hex)
    {
        hex = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        if (hex.Length < 6)
            throw new FormatException($"'{hex}' is too short for a colour.");
        return Color.FromBytes(Byte(hex, 0), Byte(hex, 2), Byte(hex, 4), hex.Length == 8 ? Byte(hex, 6) : 255);
    }

    private static byte Byte(string hex, int at) => byte.Parse(hex.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
