using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>The HUD's two main buttons: they only announce; the shop and the settings panel open themselves.</summary>
public sealed class UIMainCanvas : MonoBehaviour
{
    internal Button _openUpgrades = null!;
    internal Button _openSettings = null!;

    private SignalBus _signalBus = null!;

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    protected override void Awake()
    {
        _openUpgrades.OnClick.AddListener(OnOpenUpgradeUI);
        _openSettings.OnClick.AddListener(OnSettingsUI);
    }

    public void OnOpenUpgradeUI() => _signalBus.Fire(new UpgradeClickedSignal());

    public void OnSettingsUI() => _signalBus.Fire(new SettingsClickedSignal());
}
