namespace Skyhaul.Platform.Ui;

/// <summary>
/// A text label. With <see cref="SupportRichText"/> on (the default) the text may carry
/// &lt;color=#hex or name&gt;…&lt;/color&gt; and &lt;size=N&gt;…&lt;/size&gt; markup, read once per change
/// into <see cref="Runs"/>. '\n' breaks lines; long lines wrap at the rectangle's width.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<TextRun> _runs = new(1);
    private string _text = string.Empty;
    private bool _richText = true;
    private bool _parsed = true;

    public Label() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>Never null: null reads back as the empty text.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_text, value, StringComparison.Ordinal))
            {
                return;
            }

            _text = value;
            _parsed = false;
            TextVersion++;
            SetVerticesDirty();
        }
    }

    /// <summary>Font size in canvas units; markup sizes are in the same units.</summary>
    public int FontSize { get; set; } = 14;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;

    public bool SupportRichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                _parsed = false;
                TextVersion++;
            }
        }
    }

    /// <summary>Bumped whenever the text or the way its markup is read changes, so a renderer may keep its layout until then.</summary>
    public int TextVersion { get; private set; }

    /// <summary>Where the front end keeps its layout of this text between frames; the label itself never reads it.</summary>
    public object? RendererCache { get; set; }

    /// <summary>The text split into styled runs, without the markup tags.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (!_parsed)
            {
                Parse();
            }

            return _runs;
        }
    }

    /// <summary>The input field that shows its text here; the renderer draws its caret.</summary>
    internal InputField? EditedBy { get; set; }

    private void Parse()
    {
        _parsed = true;
        if (_richText)
        {
            TextMarkup.Parse(_text, _runs);
            return;
        }

        _runs.Clear();
        if (_text.Length > 0)
        {
            _runs.Add(new TextRun(_text, null, null));
        }
    }
}
