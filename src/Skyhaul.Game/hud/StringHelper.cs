using System.Globalization;
using System.Numerics;

namespace Skyhaul.Game.Hud;

/// <summary>The HUD's short count text: whole numbers below 1000, thousands as K, two decimals for small fractions.</summary>
public static class StringHelper
{
    /// <summary>Room for any count's short text, the largest float's thousands included.</summary>
    public const int MaxLength = 48;

    // From 2^31 on, a float count no longer fits an int.
    private const float IntRangeEnd = 2147483648f;

    private static readonly CultureInfo Format = CultureInfo.InvariantCulture;

    public static string CountToString(float count)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(count, text)]);
    }

    public static string CountToString(int count)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(count, text)]);
    }

    /// <summary>Writes the short text of <paramref name="count"/> without allocating; returns its length.</summary>
    public static int Write(float count, Span<char> destination)
    {
        if (count >= 1000f)
        {
            return count < IntRangeEnd ? Thousands((int)count / 1000, destination) : HugeThousands(count, destination);
        }

        if (count >= 100f)
        {
            return Whole((int)count, destination);
        }

        if (count - MathF.Truncate(count) != 0f)
        {
            count.TryFormat(destination, out int written, "F2", Format);
            return written;
        }

        return count > -IntRangeEnd ? Whole((int)count, destination) : Huge(count, destination);
    }

    /// <summary>Writes the short text of <paramref name="count"/> without allocating; returns its length.</summary>
    public static int Write(int count, Span<char> destination) =>
        count >= 1000 ? Thousands(count / 1000, destination) : Whole(count, destination);

    private static int Whole(int value, Span<char> destination)
    {
        value.TryFormat(destination, out int written, default, Format);
        return written;
    }

    private static int Thousands(int thousands, Span<char> destination)
    {
        int written = Whole(thousands, destination);
        destination[written] = 'K';
        return written + 1;
    }

    // A cast to int would saturate at 2147483K, so counts past 2^31 are divided exactly instead.
    private static int HugeThousands(float count, Span<char> destination)
    {
        var thousands = Exact(count) / 1000;
        thousands.TryFormat(destination, out int written, default, Format);
        destination[written] = 'K';
        return written + 1;
    }

    private static int Huge(float count, Span<char> destination)
    {
        Exact(count).TryFormat(destination, out int written, default, Format);
        return written;
    }

    private static BigInteger Exact(float count) =>
        new(float.IsInfinity(count) ? MathF.CopySign(float.MaxValue, count) : count);
}
