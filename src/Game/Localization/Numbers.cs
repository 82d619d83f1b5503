using System.Globalization;

namespace Chairside.Game.Localization;

/// <summary>
/// How each language writes numbers: the separators of thousands and decimals. Written out here rather than taken
/// from the system's cultures, so every machine shows a number the same way.
/// </summary>
public static class Numbers
{
    private static readonly NumberFormatInfo English = Make(",", ".");
    private static readonly NumberFormatInfo Continental = Make(".", ",");

    // A no-break space, so a thousands group never wraps away from its number.
    private static readonly NumberFormatInfo Russian = Make("\u00A0", ",");

    public static NumberFormatInfo For(Language language) => language switch
    {
        Language.Spanish or Language.German => Continental,
        Language.Russian => Russian,
        _ => English,
    };

    private static NumberFormatInfo Make(string group, string decimalPoint)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = group;
        format.NumberDecimalSeparator = decimalPoint;
        format.PercentGroupSeparator = group;
        format.PercentDecimalSeparator = decimalPoint;
        return NumberFormatInfo.ReadOnly(format);
    }
}
