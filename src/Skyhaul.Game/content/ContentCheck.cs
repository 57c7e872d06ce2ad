using System.Globalization;
using System.Numerics;
using Skyhaul.Platform;

namespace Skyhaul.Game.Content;

/// <summary>
/// Checks the values of one data file against their bounds; the first value out of bounds throws an
/// <see cref="InvalidContentException"/> that names the file, the row or field, the value and the bounds.
/// </summary>
internal sealed class ContentCheck
{
    /// <summary>How far from the origin any point may lie.</summary>
    public const float PointReach = 100_000f;

    private readonly string _path;
    private string _where = "";

    public ContentCheck(string path) => _path = path;

    /// <summary>Names the row or object the next fields belong to ("row 3 (id3)", "Gates[1]"); empty for the file's top.</summary>
    public ContentCheck At(string where)
    {
        _where = where;
        return this;
    }

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/>, or above <paramref name="min"/> when it is exclusive.</summary>
    public void Range(string field, float value, float min, float max, bool aboveMin = false)
    {
        if (!float.IsFinite(value) || value > max || (aboveMin ? value <= min : value < min))
        {
            throw Fail(field, Text(value) + " is out of bounds: it must be " + (aboveMin ? "above " : "from ") + Text(min) +
                              (aboveMin ? " and at most " : " to ") + Text(max) + ".");
        }
    }

    public void Range(string field, int value, int min, int max)
    {
        if (value < min || value > max)
        {
            throw Fail(field, Text(value) + " is out of bounds: it must be a whole number from " + Text(min) + " to " + Text(max) + ".");
        }
    }

    public void Count<T>(string field, T[]? items, int max)
        where T : class
    {
        if (items is null)
        {
            throw Fail(field, "the list is missing (null).");
        }

        if (items.Length > max)
        {
            throw Fail(field, "the list has " + Text(items.Length) + " entries; at most " + Text(max) + " are allowed.");
        }

        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is null)
            {
                throw Fail(field + "[" + i + "]", "the entry is null.");
            }
        }
    }

    public void Point(string field, Vector3 value)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z) ||
            MathF.Abs(value.X) > PointReach || MathF.Abs(value.Y) > PointReach || MathF.Abs(value.Z) > PointReach)
        {
            throw Fail(field, "[" + Text(value.X) + ", " + Text(value.Y) + ", " + Text(value.Z) +
                              "] is out of bounds: each coordinate must be from -" + Text(PointReach) + " to " + Text(PointReach) + ".");
        }
    }

    public void Colour(string field, string? value)
    {
        if (value is null || !Color.TryParseHex(value, out _) || !value.StartsWith('#'))
        {
            throw Fail(field, (value is null ? "null" : "\"" + value + "\"") + " is not a colour: write \"#RRGGBB\" or \"#RRGGBBAA\".");
        }
    }

    public void Defined<TEnum>(string field, TEnum value)
        where TEnum : struct, Enum
    {
        if (!Enum.IsDefined(value))
        {
            throw Fail(field, value + " is not a " + typeof(TEnum).Name + ".");
        }
    }

    public void NotNull(string field, object? value)
    {
        if (value is null)
        {
            throw Fail(field, "the value is missing (null).");
        }
    }

    public void Require(bool condition, string field, string problem)
    {
        if (!condition)
        {
            throw Fail(field, problem);
        }
    }

    public InvalidContentException Fail(string field, string problem) =>
        new(_path, (_where.Length > 0 ? _where + ", " : "") + field + ": " + problem);

    private static string Text(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
