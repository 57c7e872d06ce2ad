using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>
/// A popup that stays in the scene: hidden means transparent with its input off, shown means faded in. Input
/// comes on only when a fade-in completes, so a half-visible panel never takes a tap; fades are never killed,
/// and a completed-all fade-in still turns the input on.
/// </summary>
public abstract class UIPanel : MonoBehaviour
{
    /// <summary>Fades the whole panel.</summary>
    public CanvasGroup _canvas = null!;

    /// <summary>The panel's pointer input; on exactly while the panel counts as shown.</summary>
    public GraphicRaycaster _canvasRaycaster = null!;

    protected bool _isShow;

    private readonly float ShowTime;
    private readonly float HideTime;
    private readonly Action _onShown;

    protected UIPanel()
    {
        ShowTime = 1f;
        HideTime = 0.5f;
        _onShown = OnShown;
    }

    /// <summary>True from the end of a fade-in until the next hide.</summary>
    internal bool IsShown => _isShow;

    protected void Show() => _canvas.DOFade(1f, ShowTime).OnComplete(_onShown);

    protected void Hide()
    {
        _isShow = false;
        _canvasRaycaster.Enabled = false;
        _canvas.DOFade(0f, HideTime);
    }

    protected void HideForce()
    {
        _isShow = false;
        _canvasRaycaster.Enabled = false;
        _canvas.Alpha = 0f;
    }

    private void OnShown()
    {
        _isShow = true;
        _canvasRaycaster.Enabled = true;
    }
}
