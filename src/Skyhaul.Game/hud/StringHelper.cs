using System.Globalization;

namespace Skyhaul.Game.Hud;

/// <summary>The HUD's short count text: whole numbers below 1000, thousands as K, two decimals for small fractions.</summary>
public static class StringHelper
{
    private static readonly CultureInfo Format = CultureInfo.InvariantCulture;

    public static string CountToString(float count)
    {
        // Float-to-int conversion saturates, so huge balances read as the largest count rather than wrapping.
        if (count >= 1000f)
        {
            return string.Format(Format, "{0}K", (int)count / 1000);
        }

        if (count >= 100f)
        {
            return string.Format(Format, "{0}", (int)count);
        }

        if (count - MathF.Truncate(count) != 0f)
        {
            return string.Format(Format, "{0:F2}", count);
        }

        return string.Format(Format, "{0}", (int)count);
    }

    public static string CountToString(int count) =>
        count >= 1000
            ? string.Format(Format, "{0}K", count / 1000)
            : string.Format(Format, "{0}", count);
}
