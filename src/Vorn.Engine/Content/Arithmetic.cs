/*
 * Evaluates a formula by recursive descent over a shrinking slice of the text. Sum calls Product,
 * which calls Factor, which returns to Sum for brackets, so precedence follows from the nesting. A
 * factor that cannot be read becomes NaN, which carries through the rest and is turned down once
 * at the end.
 */
using System.Globalization;

namespace Vorn.Engine.Content;

/// <summary>Works out numbers joined by + - * / and brackets.</summary>
internal ref struct Arithmetic(ReadOnlySpan<char> text)
{
    private ReadOnlySpan<char> _rest = text;

    public static bool TryEvaluate(string text, out double value)
    {
        // Only a lone number may have an exponent: 1e3 passes here, but in 1e3*2 Factor stops at
        // the e.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value))
        {
            return !double.IsNaN(value);
        }

        var reader = new Arithmetic(text);
        value = reader.Sum();
        // Text left over, such as a stray bracket, fails, and so does a division by zero.
        return reader._rest.IsWhiteSpace() && double.IsFinite(value);
    }

    private double Sum()
    {
        double value = Product();
        while (true)
        {
            if (Take('+')) { value += Product(); }
            else if (Take('-')) { value -= Product(); }
            else { return value; }
        }
    }

    private double Product()
    {
        double value = Factor();
        while (true)
        {
            if (Take('*')) { value *= Factor(); }
            else if (Take('/')) { value /= Factor(); }
            else { return value; }
        }
    }

    private double Factor()
    {
        if (Take('-'))
        {
            return -Factor();
        }

        if (Take('('))
        {
            double inner = Sum();
            return Take(')') ? inner : double.NaN;
        }

        // With no digit here the slice is empty, the parse fails and NaN results.
        int length = _rest.IndexOfAnyExcept("0123456789.") is var end and >= 0 ? end : _rest.Length;
        bool read = double.TryParse(_rest[..length], CultureInfo.InvariantCulture, out double value);
        _rest = _rest[length..];
        return read ? value : double.NaN;
    }

    private bool Take(char sign)
    {
        _rest = _rest.TrimStart();
        bool found = _rest.StartsWith(sign);
        _rest = found ? _rest[1..] : _rest;
        return found;
    }
}
