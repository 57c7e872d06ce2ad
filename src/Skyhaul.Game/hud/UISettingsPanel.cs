/*
 * Awake wires the popup once: a bus signal opens it, the close button hides it, and each switch
 * gets its stored value and then a handler that writes later taps back to GameStorage. Fading and
 * input come from UIPanel, so the switches take taps only after the fade-in ends. Construct has to
 * run before Awake, which subscribes on the bus.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>The settings popup: sound, music and vibration switches kept in the progress store, and the terms page.</summary>
public sealed class UISettingsPanel : UIPanel
{
    internal Button CloseBtn = null!;
    internal Button PolicyBtn = null!;
    internal UISwitchButton SoundBtn = null!;
    internal UISwitchButton MusicBtn = null!;
    internal UISwitchButton VibroBtn = null!;

    private SignalBus _signalBus = null!;

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    protected override void Awake()
    {
        _signalBus.Subscribe<SettingsClickedSignal>(this, OnSettingsClicked);
        // Hides without a fade, so the panel starts out transparent and with its input off.
        HideForce();
        CloseBtn.OnClick.AddListener(OnCloseClk);
        PolicyBtn.OnClick.AddListener(OnPointerClick);

        // Loaded before the listeners are added, so loading writes nothing back.
        MusicBtn.Initialize(GameStorage.IsMusicEnabled);
        SoundBtn.Initialize(GameStorage.IsSoundEnabled);
        VibroBtn.Initialize(GameStorage.IsVibroEnabled);
        SoundBtn.OnClick += StoreSound;
        MusicBtn.OnClick += StoreMusic;
        VibroBtn.OnClick += StoreVibro;
    }

    public void OnCloseClk() => Hide();

    private void OnSettingsClicked(SettingsClickedSignal signal) => Show();

    private void OnPointerClick() => Application.OpenURL(TermsPage.Address);

    /// <summary>
    /// Receives the state after the flip, so tapping a switch that is on stores false.
    /// </summary>
    private static void StoreSound(bool isOn) => GameStorage.IsSoundEnabled = isOn;

    private static void StoreMusic(bool isOn) => GameStorage.IsMusicEnabled = isOn;

    private static void StoreVibro(bool isOn) => GameStorage.IsVibroEnabled = isOn;
}
