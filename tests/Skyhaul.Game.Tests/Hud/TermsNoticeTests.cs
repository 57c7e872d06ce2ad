using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>The settings panel's terms button in the real game scene, on a machine with and without a browser.</summary>
public sealed class TermsNoticeTests
{
    private const string Said = "No web browser found: " + TermsPage.Address;

    [Fact]
    public void With_no_browser_the_terms_button_says_so_on_screen_for_a_few_seconds_and_the_log_keeps_its_line()
    {
        var log = new MemoryLogSink();
        using var game = new GameSession(log: log);
        TapTerms(game);

        Assert.True(DrawnAlpha(game) > 0.99f, "the notice is not on screen");
        Assert.True(log.Contains(LogLevel.Info, TermsPage.Address));

        game.Wait(2f);
        Assert.True(DrawnAlpha(game) > 0.99f);
        game.Wait(1.1f);
        Assert.Equal(0f, DrawnAlpha(game));
    }

    [Fact]
    public void With_a_browser_the_page_opens_and_nothing_is_said()
    {
        var opened = new List<string>();
        using var game = new GameSession(urlOpener: opened.Add);
        TapTerms(game);

        Assert.Equal([TermsPage.Address], opened);
        Assert.Equal(0f, DrawnAlpha(game));
    }

    /// <summary>Opens the settings from the HUD's gear button and taps the terms button, as a player does.</summary>
    private static void TapTerms(GameSession game)
    {
        game.Wait(0.5f);
        game.Service<SignalBus>().Fire(new SettingsClickedSignal());
        game.Wait(1.1f);
        var settings = SceneObject.FindObjectOfType<UISettingsPanel>()!;
        var raw = game.Host.Input.Raw;
        raw.MousePosition = ((RectTransform)settings.PolicyBtn.Transform).ScreenRect.Center;
        raw.MouseDown = true;
        game.Step();
        raw.MouseDown = false;
        game.Step(2);
    }

    /// <summary>How opaque the notice's text is drawn now; 0 when it is not drawn.</summary>
    private static float DrawnAlpha(GameSession game)
    {
        game.Host.Input.EventSystem.UpdateLayout();
        var alpha = 0f;
        foreach (var item in game.Host.Input.EventSystem.DrawList)
        {
            if (item.Graphic is Label { Text: Said })
            {
                alpha = MathF.Max(alpha, item.Alpha * item.Graphic.Color.A);
            }
        }

        return alpha;
    }
}
