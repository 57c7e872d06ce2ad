/*
 * Exercises the shell's small tween-driven widgets: fade, scale, animation sequence, pressable
 * button, floating text and the graphic that only takes hits. Each test builds its objects through
 * ShellHost.Build, so fields are set before creation callbacks run, then calls the widget and
 * steps the host to sample its state between frames. Times are mostly given in seconds and land on
 * 50 ms frames; the expected values depend on that step.
 */
using System.Numerics;
using Skyhaul.Game.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Shell;

public sealed class TweenWidgetTests : IDisposable
{
    /// <summary>
    /// The widgets are built by hand here, so the shell's own content is not registered.
    /// </summary>
    private readonly ShellHost _shell = new(registerShell: false);

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void A_fade_starts_at_its_from_alpha_and_plays_to_its_end_in_its_duration()
    {
        var (fade, group) = _shell.Build(() =>
        {
            var go = new GameObject("Panel", new RectTransform());
            var g = go.AddComponent<CanvasGroup>();
            return (go.AddComponent<UIFade>(), g);
        });
        // No Play has been called yet: creation alone puts the group at the start alpha.
        Assert.Equal(0f, group.Alpha);

        fade.Play();
        _shell.Seconds(0.1f);
        Assert.InRange(group.Alpha, 0.01f, 0.999f);
        _shell.Seconds(0.25f);

        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_scale_of_its_own_transform_overshoots_on_the_way_and_settles_on_its_end()
    {
        var other = _shell.Build(() => new GameObject("Other"));
        var scale = _shell.Build(() =>
        {
            var s = new GameObject("Badge").AddComponent<UIScale>();
            // Both targets are set on purpose: useThisTransform must win over content, so the
            // other object has to stay at scale one throughout.
            s.content = other.Transform;
            s.useThisTransform = true;
            return s;
        });
        Assert.Equal(Vector3.Zero, scale.Transform.LocalScale);
        Assert.Equal(Vector3.One, other.Transform.LocalScale);

        scale.Play();
        var peak = 0f;
        for (var i = 0; i < 35; i++)
        {
            // Steps of 10 ms instead of the usual 50 sample the curve finely enough to catch its
            // peak; 35 of them cover 0.35 s.
            _shell.Host.Step(0.01f);
            peak = MathF.Max(peak, scale.Transform.LocalScale.X);
        }

        Assert.True(peak > 1.01f, "back-out passes its end before settling");
        Assert.Equal(Vector3.One, scale.Transform.LocalScale);
        Assert.Equal(Vector3.One, other.Transform.LocalScale);
    }

    [Fact]
    public void A_second_play_starts_from_where_the_first_ended()
    {
        var group = _shell.Build(() => new GameObject("Panel").AddComponent<CanvasGroup>());
        var fade = _shell.Build(() =>
        {
            var f = group.GameObject.AddComponent<UIFade>();
            f.fadeFrom = 0.2f;
            f.fadeTo = 0.6f;
            f.ease = Ease.Linear;
            return f;
        });

        fade.Play();
        _shell.Seconds(0.4f);
        // Only the end changes. The second play must go from the reached 0.6 towards 1; a restart
        // at fadeFrom would still be below 0.6 after one frame.
        fade.fadeTo = 1f;
        fade.Play();
        _shell.Frames(1);

        Assert.True(group.Alpha > 0.6f);
    }

    [Fact]
    public void Sequence_entries_wait_their_delays_one_after_the_other()
    {
        var log = new List<(string, int)>();
        var sequence = _shell.Build(() => new GameObject("Screen").AddComponent<UIAnimationSequence>());
        // An entry without listeners still takes up its delay, which pushes B back by two frames.
        var empty = new UIAnimationSequence.AnimationData { delay = 0.1f };
        sequence.openSequence = new[] { Entry(0.5f, "A", log), empty, Entry(0.2f, "B", log) };

        sequence.PlayOpenSequence();
        for (var frame = 1; frame <= 20; frame++)
        {
            _shell.Host.Step(ShellHost.Frame);
            for (var i = 0; i < log.Count; i++)
            {
                // Listeners log frame 0 because they cannot know the frame; after each step,
                // entries still at 0 get the number of the frame that just ran.
                log[i] = log[i].Item2 == 0 ? (log[i].Item1, frame) : log[i];
            }
        }

        // Delays add up: 0.5 s is 10 frames, then 0.1 s and 0.2 s add 2 and 4, giving 16 for B.
        Assert.Equal(new[] { ("A", 10), ("B", 16) }, log);
        // A finished sequence must not stay in the host's list of running ones.
        Assert.Equal(0, _shell.Host.Sequences.Count);
    }

    [Fact]
    public void A_sequence_without_entries_ends_at_once()
    {
        var sequence = _shell.Build(() => new GameObject("Screen").AddComponent<UIAnimationSequence>());

        sequence.PlayOpenSequence();

        Assert.Equal(0, _shell.Host.Sequences.Count);
    }

    [Fact]
    public void A_release_before_the_press_ends_stops_the_shrink_where_it_is_and_grows_back_from_there()
    {
        var (button, content) = PressableButton();

        button.OnPointerDown(null!);
        _shell.Seconds(0.1f);
        var reached = content.LocalScale;
        // Two frames into the press the scale lies strictly between the pressed 0.9 and the normal
        // 1, so the release really interrupts a running tween.
        Assert.InRange(reached.X, 0.9001f, 0.999f);
        button.OnPointerUp(null!);

        // The release itself must not jump the scale; growth shows only after the next step.
        Assert.Equal(reached, content.LocalScale);
        _shell.Frames(1);
        Assert.InRange(content.LocalScale.X, reached.X + 0.0001f, 0.9999f);
        _shell.Seconds(0.1f);
        Assert.Equal(Vector3.One, content.LocalScale);
    }

    [Fact]
    public void A_held_pointer_that_slides_off_lets_go_and_sliding_back_presses_again()
    {
        var (button, content) = PressableButton();

        button.OnPointerDown(null!);
        _shell.Seconds(0.2f);
        Assert.Equal(new Vector3(0.9f), content.LocalScale);
        button.OnPointerExit(null!);
        _shell.Seconds(0.2f);
        Assert.Equal(Vector3.One, content.LocalScale);
        // The pointer was never released, so entering again presses without another pointer-down.
        button.OnPointerEnter(null!);
        _shell.Seconds(0.2f);

        Assert.Equal(new Vector3(0.9f), content.LocalScale);
    }

    [Fact]
    public void Without_a_held_pointer_enter_starts_nothing_and_exit_tweens_to_the_normal_scale_already_there()
    {
        var (button, content) = PressableButton();

        button.OnPointerEnter(null!);
        Assert.False(Tweens.IsTweening(content));
        button.OnPointerExit(null!);
        // Exit starts its tween without checking the scale, so a tween runs here although the
        // content is already at one and stays there.
        Assert.True(Tweens.IsTweening(content));
        _shell.Seconds(0.2f);

        Assert.Equal(Vector3.One, content.LocalScale);
    }

    [Fact]
    public void A_floating_text_rises_into_place_fades_after_its_pause_and_ignores_shows_until_it_has_faded()
    {
        var (floating, rect, label) = _shell.Build(() =>
        {
            var r = new RectTransform();
            var go = new GameObject("Note", r);
            r.SizeDelta = new Vector2(200f, 40f);
            r.AnchoredPosition = new Vector2(12f, 30f);
            var l = go.AddComponent<Label>();
            l.Color = new Color(1f, 0.8f, 0.2f, 1f);
            return (go.AddComponent<ButtonFloatingText>(), r, l);
        });
        // Creation overrides the position and colour set above: Y goes from 30 to -40 and alpha
        // from 1 to 0, while X and the other colour channels are kept.
        Assert.Equal(new Vector2(12f, -40f), rect.AnchoredPosition);
        Assert.Equal(0f, label.Color.A);

        floating.Show();
        _shell.Seconds(0.1f);
        var midway = rect.AnchoredPosition.Y;
        floating.Show();
        // A show that restarted the rise would have put Y back at -40 at once.
        Assert.Equal(midway, rect.AnchoredPosition.Y);
        _shell.Seconds(0.15f);
        Assert.Equal(new Vector2(12f, 0f), rect.AnchoredPosition);
        Assert.Equal(1f, label.Color.A);

        _shell.Seconds(0.2f);
        // At 0.45 s the text is in place and waiting to fade; a show in this pause is ignored too,
        // so the fade still ends by 1 s.
        floating.Show();
        Assert.Equal(1f, label.Color.A);
        _shell.Seconds(0.55f);
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(new Color(1f, 0.8f, 0.2f, 0f), label.Color);

        floating.Show();
        // Once faded, the text accepts a show again and returns to its starting height before any
        // frame is stepped.
        Assert.Equal(-40f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_non_drawing_graphic_takes_hits_and_builds_no_mesh()
    {
        var graphic = _shell.Build(() => new GameObject("Catcher", new RectTransform()).AddComponent<NonDrawingGraphic>());

        graphic.Color = Color.Red;
        graphic.SetVerticesDirty();

        Assert.True(graphic.RaycastTarget);
        Assert.Empty(graphic.GetMesh(new Rect(0f, 0f, 100f, 50f)).Vertices);
        Assert.Empty(graphic.GetMesh(new Rect(5f, 5f, 10f, 10f)).Indices);
    }

    private static UIAnimationSequence.AnimationData Entry(float delay, string name, List<(string, int)> log)
    {
        var entry = new UIAnimationSequence.AnimationData { delay = delay };
        // The 0 marks an entry whose frame the stepping loop has yet to fill in.
        entry.action.AddListener(() => log.Add((name, 0)));
        return entry;
    }

    private (ButtonAnimationController Button, Transform Content) PressableButton() => _shell.Build(() =>
    {
        var go = new GameObject("Button", new RectTransform());
        var controller = go.AddComponent<ButtonAnimationController>();
        // The button scales its own transform, so the returned content is what the press moves.
        controller.content = go.Transform;
        return (controller, go.Transform);
    });
}
