/*
 * Pins down which rich text tags are turned into coloured or sized runs and which are left as
 * literal text. The parser is tested directly through a table of cases, then through a label that
 * keeps its parsed runs until something changes. Both compare runs in a compact text form built by
 * the helpers at the end.
 */
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class TextMarkupTests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// Tags are judged one by one: in the case where size is opened inside a closed colour but
    /// never closed itself, the colour applies and "&lt;size=5&gt;" remains as text within the red
    /// run.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // text, expected runs as text|colour|size, separated by " / " ("-" for the label's own)
        { "plain", "plain|-|-" },
        { "12<size=50>K</size>", "12|-|- / K|-|50" },
        { "<size=0.75>m</size>", "m|-|0.75" },
        { "a <color=red>b</color> c", "a |-|- / b|#FF0000FF|- /  c|-|-" },
        { "<color=#FFA500>x</color>", "x|#FFA500FF|-" },
        { "<color=\"orange\">x</color>", "x|#FFA500FF|-" },
        { "<color=#00ff0080>half</color>", "half|#00FF0080|-" },
        { "<size=20>a<size=30>b</size>c</size>", "a|-|20 / b|-|30 / c|-|20" },
        { "<color=red><size=9>x</size></color>", "x|#FF0000FF|9" },
        { "<color=red>open", "<color=red>open|-|-" },
        { "stray</size>", "stray</size>|-|-" },
        { "<color=nosuch>x</color>", "<color=nosuch>x</color>|-|-" },
        { "<size=big>x</size>", "<size=big>x</size>|-|-" },
        { "<b>x</b>", "<b>x</b>|-|-" },
        { "<color=red><size=5>x</color>", "<size=5>x|#FF0000FF|-" },
        { "1 < 2 > 0", "1 < 2 > 0|-|-" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_is_read_into_runs_and_anything_unclosed_or_unknown_stays_text(string text, string expected)
    {
        var runs = new List<TextRun>();
        TextMarkup.Parse(text, runs);

        Assert.Equal(expected, Describe(runs));
    }

    [Fact]
    public void A_label_reads_markup_once_per_change_and_not_at_all_without_rich_text()
    {
        var label = new Label { Text = "<color=red>hot</color>" };
        var first = label.Runs;
        // The same list instance must come back while nothing has changed, which shows that the
        // markup was not parsed again.
        Assert.Same(first, label.Runs);
        Assert.Equal(Red, label.Runs[0].Color);

        label.SupportRichText = false;
        Assert.Equal("<color=red>hot</color>|-|-", Describe(label.Runs));

        // A null text is stored as an empty string and yields no runs.
        label.Text = null!;
        Assert.Equal(string.Empty, label.Text);
        Assert.Empty(label.Runs);
    }

    private static string Describe(IReadOnlyList<TextRun> runs)
    {
        var parts = new List<string>();
        foreach (var run in runs)
        {
            var color = run.Color is { } c ? Hex(c) : "-";
            // The invariant culture keeps 0.75 from being written as "0,75" on some machines.
            var size = run.Size is { } s ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
            parts.Add(run.Text + "|" + color + "|" + size);
        }

        return string.Join(" / ", parts);
    }

    private static string Hex(Color c) =>
        "#" + Byte(c.R) + Byte(c.G) + Byte(c.B) + Byte(c.A);

    /// <summary>
    /// Rounds before the cast because a channel such as 128 / 255 may come back just under 128,
    /// which truncation would turn into 7F instead of 80.
    /// </summary>
    private static string Byte(float v) => ((int)MathF.Round(v * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
