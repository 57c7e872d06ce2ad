using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>
/// A short line over the game that says what did not happen where the player expects it to, shown for a few
/// seconds and then faded out: today a web page that found no browser to open it. The log keeps its own line.
/// </summary>
public sealed class UINotice : MonoBehaviour
{
    /// <summary>What the player reads when a page would not open; the address follows.</summary>
    public const string NoBrowser = "No web browser found: ";

    internal const float ShownSeconds = 3f;
    internal const float FadeSeconds = 0.5f;

    internal CanvasGroup _group = null!;
    internal Label _text = null!;

    private Action<string>? _onUrlNotOpened;
    private GameHost? _host;
    private float _left;

    /// <summary>True while the notice is on screen, its fade-out included.</summary>
    public bool IsShown => _left > 0f;

    public string Message => _text.Text;

    public void Show(string message)
    {
        _text.Text = message;
        _left = ShownSeconds;
        _group.Alpha = 1f;
    }

    protected override void Awake()
    {
        _group.Alpha = 0f;
        _host = GameObject.Host;
        _onUrlNotOpened = url => Show(NoBrowser + url);
        _host.UrlNotOpened += _onUrlNotOpened;
    }

    protected override void OnDestroy()
    {
        if (_host is not null)
        {
            _host.UrlNotOpened -= _onUrlNotOpened;
        }
    }

    // Real seconds, so a paused game still clears it.
    protected override void Update()
    {
        if (_left <= 0f)
        {
            return;
        }

        _left -= Time.UnscaledDeltaTime;
        _group.Alpha = Mathf.Clamp01(_left / FadeSeconds);
    }
}
