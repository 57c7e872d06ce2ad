/*
 * Turns a label's markup into styled runs in three passes over one token list: Tokenize records
 * each readable tag and where it sits, Match marks the pairs that nest properly, and Emit copies
 * the text around the marked tags while tracking the styles in force. Only marked tags are cut
 * from the text, so whatever the first two passes reject is drawn as typed. The passes must run in
 * this order, since Emit relies on the nesting that Match establishes.
 */
using System.Globalization;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// Reads the colour and size tags of label text into runs. A tag counts only when it is closed by its
/// own end tag in proper nesting; an unclosed, stray or unreadable tag is drawn as the text it is.
/// </summary>
internal static class TextMarkup
{
    private enum TagKind
    {
        Color,
        Size,
    }

    /// <summary>
    /// The caller owns the run list, and its old content is dropped first, so empty text leaves it
    /// empty.
    /// </summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        if (text.Length == 0)
        {
            return;
        }

        // Without a '<' there can be no tag, so the whole text becomes one unstyled run and the
        // token passes are skipped.
        if (text.IndexOf('<') < 0)
        {
            runs.Add(new TextRun(text, null, null));
            return;
        }

        var tokens = Tokenize(text);
        Match(tokens);
        Emit(text, tokens, runs);
    }

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('<', i);
            if (open < 0)
            {
                break;
            }

            var close = text.IndexOf('>', open + 1);
            if (close < 0)
            {
                break;
            }

            if (TryReadTag(text.AsSpan(open + 1, close - open - 1), out var token))
            {
                // Start is the index of '<' and End is one past '>', so "<size=20>" at index 3
                // gives 3 and 12.
                tokens.Add(token with { Start = open, End = close + 1 });
                i = close + 1;
            }
            else
            {
                // Moves on by one character, not past the '>', because a real tag may begin inside
                // the rejected stretch: in "<b <size=20>" the first body fails and the second '<'
                // is still found.
                i = open + 1;
            }
        }

        return tokens;
    }

    private static bool TryReadTag(ReadOnlySpan<char> body, out Token token)
    {
        token = default;
        var closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            var name = body[1..];
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                token = new Token(TagKind.Color, IsClose: true, null, null);
                return true;
            }

            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                token = new Token(TagKind.Size, IsClose: true, null, null);
                return true;
            }

            return false;
        }

        var eq = body.IndexOf('=');
        if (eq < 0)
        {
            return false;
        }

        // The tag name is not trimmed but the value is, so "size= 20" is read and "size =20" stays
        // text.
        var tag = body[..eq];
        var value = Unquote(body[(eq + 1)..]);
        if (tag.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryReadColor(value, out var color))
            {
                return false;
            }

            token = new Token(TagKind.Color, IsClose: false, color, null);
            return true;
        }

        // The invariant culture keeps "12.5" readable under every system locale. Zero is accepted;
        // negative sizes, NaN and infinities are not.
        if (tag.Equals("size", StringComparison.OrdinalIgnoreCase) &&
            float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) &&
            float.IsFinite(size) && size >= 0f)
        {
            token = new Token(TagKind.Size, IsClose: false, null, size);
            return true;
        }

        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // The length test keeps a lone quote from serving as both its opening and closing mark.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }

        return value;
    }

    private static bool TryReadColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value.ToString(), out color);
        }

        return NamedColors.TryGet(value, out color);
    }

    // Pairs each end tag with the nearest open tag of its kind; tags left between them, or never closed, stay text.
    private static void Match(List<Token> tokens)
    {
        // Holds the token indices of start tags still waiting for their end tag, innermost last.
        var stack = new List<int>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (!token.IsClose)
            {
                stack.Add(i);
                continue;
            }

            var at = stack.Count - 1;
            while (at >= 0 && tokens[stack[at]].Kind != token.Kind)
            {
                at--;
            }

            if (at < 0)
            {
                continue;
            }

            tokens[stack[at]] = tokens[stack[at]] with { Matched = true };
            tokens[i] = token with { Matched = true };
            // Drops the matched start tag and all opened after it, so marked pairs can never
            // cross. In "<color=#ff0000><size=20>x</color></size>" the colour pair matches, the
            // size tag is discarded, and "</size>" then finds no partner.
            stack.RemoveRange(at, stack.Count - at);
        }
    }

    private static void Emit(string text, List<Token> tokens, List<TextRun> runs)
    {
        var colors = new List<Color>();
        var sizes = new List<float>();
        var pending = new System.Text.StringBuilder();
        var cursor = 0;

        void Flush()
        {
            if (pending.Length == 0)
            {
                return;
            }

            Color? color = colors.Count > 0 ? colors[^1] : null;
            float? size = sizes.Count > 0 ? sizes[^1] : null;
            runs.Add(new TextRun(pending.ToString(), color, size));
            pending.Clear();
        }

        foreach (var token in tokens)
        {
            if (!token.Matched)
            {
                continue;
            }

            // Text before the tag is flushed before the style lists change, so it keeps the style
            // it was written under.
            pending.Append(text, cursor, token.Start - cursor);
            cursor = token.End;
            Flush();
            if (token.Kind == TagKind.Color)
            {
                if (token.IsClose)
                {
                    colors.RemoveAt(colors.Count - 1);
                }
                else
                {
                    colors.Add(token.Color!.Value);
                }
            }
            else if (token.IsClose)
            {
                // The list cannot be empty here, because Match marks an end tag only together with
                // an earlier start tag of the same kind. Removing the last size brings back the
                // enclosing one: "<size=20>a<size=30>b</size>c</size>" gives 20, 30, 20.
                sizes.RemoveAt(sizes.Count - 1);
            }
            else
            {
                sizes.Add(token.Size!.Value);
            }
        }

        pending.Append(text, cursor, text.Length - cursor);
        Flush();
    }

    private readonly record struct Token(TagKind Kind, bool IsClose, Color? Color, float? Size)
    {
        public int Start { get; init; }

        public int End { get; init; }

        public bool Matched { get; init; }
    }
}
