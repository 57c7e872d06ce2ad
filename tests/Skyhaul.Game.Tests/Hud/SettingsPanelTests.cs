/*
 * Drives the settings panel by tapping buttons in a HudScene, then checks the switch marks, the
 * integers left in the preference store and the addresses handed to the opener. The store outlives
 * the scene, so a test can dispose one scene and build another over the same store to see what is
 * loaded back. Panel reads the current _scene at each use and so follows that replacement.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;

namespace Skyhaul.Game.Tests.Hud;

public sealed class SettingsPanelTests : IDisposable
{
    private readonly CountingStore _store = new();
    private readonly List<string> _opened = new();
    private HudScene _scene;

    public SettingsPanelTests() => _scene = new HudScene(_store, _opened.Add);

    public void Dispose() => _scene.Dispose();

    private UISettingsPanel Panel => _scene.Layout.Settings;

    /// <summary>
    /// The one-second wait carries the panel past its fade-in; taps made before that are ignored.
    /// </summary>
    private void Open()
    {
        _scene.Tap(_scene.Layout.SettingsButton);
        _scene.Wait(1f);
    }

    /// <summary>
    /// The last arm serves "vibration" and would also take any other name.
    /// </summary>
    private UISwitchButton Switch(string name) => name switch
    {
        "sound" => Panel.SoundBtn,
        "music" => Panel.MusicBtn,
        _ => Panel.VibroBtn,
    };

    [Fact]
    public void A_fresh_install_shows_every_switch_off_and_stores_nothing()
    {
        foreach (var toggle in new[] { Panel.SoundBtn, Panel.MusicBtn, Panel.VibroBtn })
        {
            Assert.False(toggle.IsActive);
            Assert.True(toggle.OffMark.ActiveSelf);
            Assert.False(toggle.OnMark.ActiveSelf);
        }

        Assert.Equal(0, _store.Saves);
    }

    [Theory]
    [InlineData("sound", "SoundEnabled")]
    [InlineData("music", "MusicEnabled")]
    [InlineData("vibration", "VibroEnabled")]
    public void Each_tap_flips_a_switch_and_stores_its_flag_at_once(string name, string key)
    {
        Open();

        _scene.Tap(Switch(name).ClickBtn);
        Assert.Equal(1, _store.GetInt(key));
        Assert.True(Switch(name).OnMark.ActiveSelf);
        Assert.False(Switch(name).OffMark.ActiveSelf);

        _scene.Tap(Switch(name).ClickBtn);
        Assert.Equal(0, _store.GetInt(key));
        Assert.True(Switch(name).OffMark.ActiveSelf);
    }

    [Fact]
    public void The_next_panel_loads_the_stored_switches_and_writes_nothing_back()
    {
        _store.SetInt("SoundEnabled", 1);
        // Taps store 1 or 0, so 5 is a value the panel does not write itself. It must load as on
        // and still be 5 afterwards, which a write-back of the switch state would have changed to
        // 1.
        _store.SetInt("VibroEnabled", 5);
        _scene.Dispose();
        // Read after the two writes and the dispose, so the final comparison covers what building
        // the second scene does.
        int saves = _store.Saves;

        _scene = new HudScene(_store);

        Assert.True(Panel.SoundBtn.IsActive);
        Assert.False(Panel.MusicBtn.IsActive);
        Assert.True(Panel.VibroBtn.IsActive);
        Assert.Equal(5, _store.GetInt("VibroEnabled"));
        Assert.Equal(saves, _store.Saves);
    }

    [Fact]
    public void The_vibration_switch_is_the_flag_the_vibration_service_reads()
    {
        Open();

        _scene.Tap(Panel.VibroBtn.ClickBtn);

        Assert.True(GameStorage.IsVibroEnabled);
    }

    [Fact]
    public void The_terms_button_opens_the_fixed_terms_page()
    {
        Open();

        _scene.Tap(Panel.PolicyBtn);

        Assert.Equal(new[] { "https://skyhaul.example/terms-of-service/" }, _opened);
        Assert.True(Panel.IsShown);
    }

    [Fact]
    public void Nothing_in_the_panel_reacts_during_the_fade_in()
    {
        _scene.Tap(_scene.Layout.SettingsButton);

        _scene.Tap(Panel.SoundBtn.ClickBtn);
        _scene.Tap(Panel.PolicyBtn);

        Assert.False(Panel.SoundBtn.IsActive);
        Assert.Empty(_opened);
        // HasKey shows that the flag was not written at all, not even as 0.
        Assert.False(_store.HasKey("SoundEnabled"));
    }
}
