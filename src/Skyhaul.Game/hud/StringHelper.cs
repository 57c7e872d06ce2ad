using System.Globalization;
using System.Numerics;

namespace Skyhaul.Game.Hud;

/// <summary>The HUD's short count text: whole numbers below 1000, thousands as K, two decimals for small fractions.</summary>
public static class StringHelper
{
    private static readonly CultureInfo Format = CultureInfo.InvariantCulture;

    // From 2^31 on, a float count no longer fits an int.
    private const float IntRangeEnd = 2147483648f;

    public static string CountToString(float count)
    {
        if (count >= 1000f)
        {
            return count < IntRangeEnd
                ? string.Format(Format, "{0}K", (int)count / 1000)
                : string.Format(Format, "{0}K", Thousands(count));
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

    // A cast to int would saturate at 2147483K, so balances past 2^31 are divided exactly instead.
    private static BigInteger Thousands(float count) =>
        new BigInteger(float.IsPositiveInfinity(count) ? float.MaxValue : count) / 1000;
}
