using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>An on/off switch: a tap flips it, shows the mark of the new state and tells the listeners.</summary>
public sealed class UISwitchButton : MonoBehaviour
{
    public Button ClickBtn = null!;
    public GameObject OffMark = null!;
    public GameObject OnMark = null!;

    /// <summary>Told the new state after each tap; loading a state tells nobody.</summary>
    public Action<bool>? OnClick;

    private bool _isActive;

    internal bool IsActive => _isActive;

    protected override void Awake() => ClickBtn.OnClick.AddListener(OnClickBtn);

    public void Initialize(bool isActive)
    {
        _isActive = isActive;
        Refresh();
    }

    private void OnClickBtn()
    {
        _isActive = !_isActive;
        Refresh();
        OnClick?.Invoke(_isActive);
    }

    private void Refresh()
    {
        OffMark.SetActive(!_isActive);
        OnMark.SetActive(_isActive);
    }
}
