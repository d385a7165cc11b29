using System.Globalization;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>A store price as the shop shows it.</summary>
public sealed class LocalizePriceInfo
{
    public string LocalPrice;
    public string IsoCode;
    public string LocalPriceWithSymbol;

    public LocalizePriceInfo(decimal price, string isoCode, string localPriceWithSymbol, bool isNewFormat)
    {
        IsoCode = isoCode;
        LocalPriceWithSymbol = localPriceWithSymbol;
        LocalPrice = isNewFormat ? GetStringFormat(price) : price.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Two decimals when the cents are 10 or more, otherwise the whole number ("4.99", "4.10", but "1" for
    /// 1.05). Worked in decimal: a float would turn 4.10 into 4.0999… and drop the cents.
    /// </summary>
    public static string GetStringFormat(decimal price)
    {
        decimal whole = decimal.Truncate(price);
        decimal cents = decimal.Truncate((price - whole) * 100);
        return cents > 9
            ? price.ToString("N", CultureInfo.CurrentCulture)
            : whole.ToString("N0", CultureInfo.CurrentCulture);
    }
}
