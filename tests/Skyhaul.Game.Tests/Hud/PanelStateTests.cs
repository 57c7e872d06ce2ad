/*
 * Pins down the timing of a panel's fades, using the settings panel as the example. Showing takes
 * one second and turns on the shown flag and the raycaster at its end; hiding turns both off at
 * once and lets the alpha follow over half a second. Tests start a show through the bus and a hide
 * through the close handler or a real tap, then step frames to the moment of interest.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Game.Tests.Hud;

public sealed class PanelStateTests : IDisposable
{
    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private UISettingsPanel Panel => _scene.Layout.Settings;

    [Fact]
    public void A_panel_starts_hidden_transparent_and_deaf()
    {
        _scene.Step();

        Assert.False(Panel.IsShown);
        Assert.Equal(0f, Panel._canvas.Alpha);
        Assert.False(Panel._canvasRaycaster.Enabled);
    }

    // Steps: "show", "hide", "complete" (every running tween completed at once) or a wait in seconds.
    [Theory]
    [InlineData("show", false, false)]
    [InlineData("show 0.9", false, false)]
    [InlineData("show 1", true, true)]
    [InlineData("show complete", true, true)]
    [InlineData("show 1 hide", false, false)]
    [InlineData("show 1 hide 0.5", false, false)]
    [InlineData("show 1 hide 0.2 show 1", true, true)]
    [InlineData("show 1 show", true, true)]
    [InlineData("show 1 show 1", true, true)]
    public void Input_comes_on_only_when_a_fade_in_completes(string steps, bool shown, bool input)
    {
        // Steps run in order on one panel. In "show 1 hide 0.2 show 1" the second show interrupts
        // a fade-out still under way, and the panel must end up fully on.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "show":
                    _scene.Bus.Fire(new SettingsClickedSignal());
                    break;
                case "hide":
                    Panel.OnCloseClk();
                    break;
                case "complete":
                    Tweens.CompleteAll();
                    break;
                default:
                    // Parsing with the invariant culture keeps 0.9 the same number on machines
                    // that use a decimal comma.
                    _scene.Wait(float.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        Assert.Equal(shown, Panel.IsShown);
        Assert.Equal(input, Panel._canvasRaycaster.Enabled);
        // Alpha is checked only for a shown panel, because the other cases may stop in the middle
        // of a fade.
        if (shown)
        {
            Assert.Equal(1f, Panel._canvas.Alpha);
        }
    }

    [Fact]
    public void A_hide_fades_out_over_half_a_second()
    {
        _scene.Bus.Fire(new SettingsClickedSignal());
        _scene.Wait(1f);

        Panel.OnCloseClk();
        _scene.Wait(0.25f);
        Assert.InRange(Panel._canvas.Alpha, 0.01f, 0.99f);

        // This brings the total to 0.55 seconds, just past the end of the fade.
        _scene.Wait(0.3f);
        Assert.Equal(0f, Panel._canvas.Alpha);
    }

    [Fact]
    public void Taps_during_the_fade_in_do_nothing_and_work_once_it_is_shown()
    {
        _scene.Bus.Fire(new SettingsClickedSignal());
        _scene.Wait(0.2f);

        // The first tap lands with the raycaster still off and must leave the fade running; the
        // same tap a second later closes the panel.
        _scene.Tap(Panel.CloseBtn);
        _scene.Wait(1f);
        Assert.True(Panel.IsShown);

        _scene.Tap(Panel.CloseBtn);
        Assert.False(Panel.IsShown);
    }
}
