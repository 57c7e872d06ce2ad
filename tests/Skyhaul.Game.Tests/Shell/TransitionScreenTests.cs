/*
 * Drives TransitionScreen on a hand-built overlay and checks when it lets input through and what
 * alpha it ends at. The constructor builds the object graph once per test, the tests call Hide and
 * Show and step frames of 1/60 s through Wait, and Blocking reads the result. A hide releases
 * input only at its own end, so the tests place their checks on either side of its 0.125 s.
 */
using Skyhaul.Game.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Shell;

public sealed class TransitionScreenTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameHost _host = new();
    private readonly TransitionScreen _overlay;
    private readonly CanvasGroup _group;
    private readonly GraphicRaycaster _raycaster;

    public TransitionScreenTests()
    {
        // The scope holds creation callbacks back until Complete, so the overlay already has its
        // group and raycaster when they run.
        var scope = _host.BeginConstruction();
        var go = new GameObject("Overlay", new RectTransform());
        go.AddComponent<Canvas>();
        _raycaster = go.AddComponent<GraphicRaycaster>();
        _group = go.AddComponent<CanvasGroup>();
        _group.Alpha = 1f;
        _overlay = go.AddComponent<TransitionScreen>();
        _overlay.canvasGroup = _group;
        _overlay.graphicRaycaster = _raycaster;
        scope.Complete();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_overlay_blocks_until_its_first_hide_fade_has_ended()
    {
        Assert.True(Blocking());

        _overlay.Hide();
        Wait(0.1f);
        Assert.True(Blocking());
        Wait(0.05f);

        Assert.False(Blocking());
        Assert.Equal(0f, _group.Alpha);
    }

    [Fact]
    public void A_show_during_a_running_hide_brings_the_overlay_back_but_the_hide_s_end_still_lets_input_through()
    {
        _overlay.Hide();
        Wait(0.05f);
        _overlay.Show();
        Assert.True(Blocking());

        // The hide started 0.05 s before the show, so this wait takes it to 0.15 s, past its end.
        Wait(0.1f);
        Assert.False(Blocking());
        Wait(0.4f);

        Assert.False(Blocking());
        Assert.Equal(1f, _group.Alpha);
    }

    [Fact]
    public void A_hide_during_a_running_show_runs_beside_it_and_releases_input_when_it_ends()
    {
        _overlay.Hide();
        Wait(0.2f);
        _overlay.Show();
        Wait(0.05f);
        _overlay.Hide();

        // The show ends first; the hide, started later, goes on to its end.
        Wait(0.1f);
        Assert.True(Blocking());
        Wait(0.05f);

        Assert.False(Blocking());
        Assert.Equal(0f, _group.Alpha);
    }

    [Fact]
    public void Completing_all_tweens_ends_a_hide_and_releases_input_at_once()
    {
        _overlay.Hide();
        Tweens.CompleteAll();

        Assert.False(Blocking());
        Assert.Equal(0f, _group.Alpha);
    }

    private bool Blocking()
    {
        // The group's flag and the raycaster must change together; a mismatch fails whichever test
        // asks.
        Assert.Equal(_group.BlocksRaycasts, _raycaster.Enabled);
        return _group.BlocksRaycasts;
    }

    private void Wait(float seconds)
    {
        // The small slack absorbs float error in the running sum: 0.1 s gives six frames, not a
        // seventh.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _host.Step(Frame);
        }
    }
}
