using Skyhaul.Game.Content;
using Skyhaul.Game.Content.Shell;
using Skyhaul.Game.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Shell;

/// <summary>The shipped content booted as the desktop boots it: the boot scene by its address, then the real game scene.</summary>
public sealed class ShippedBootTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameHost _host = new(new HostServices { RandomSeed = 11 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void After_the_game_loads_the_overlay_stays_up_three_seconds_and_input_follows_the_fades()
    {
        GameContent.Register(_host.Assets.Registry);
        _host.Assets.LoadSceneAsync(ShellContent.BootScene);
        var loaded = 0f;
        for (var i = 0; i < 10 && _host.ActiveScene.Name != ShellContent.GameScene; i++)
        {
            _host.Step(Frame);
            loaded = _host.Clock.Elapsed;
        }

        Assert.Equal(ShellContent.GameScene, _host.ActiveScene.Name);
        var overlay = SceneObject.FindObjectOfType<TransitionScreen>()!;
        var group = overlay.canvasGroup!;
        Assert.True(overlay.IsBlocking);

        // The craft's hide at its first frame comes first; the loader's show, once the load has ended, overtakes it.
        var lowest = group.Alpha;
        var blockedUntil = loaded;
        while (_host.Clock.Elapsed < loaded + 2.9f)
        {
            _host.Step(Frame);
            lowest = MathF.Min(lowest, group.Alpha);
            if (overlay.IsBlocking)
            {
                blockedUntil = _host.Clock.Elapsed;
            }
        }

        Assert.True(lowest > 0.5f, "the overlay fell to " + lowest + " during its three seconds");
        Assert.Equal(1f, group.Alpha);

        // The craft's hide fade ends after its 0.125 s and lets input through, although the show brought the overlay back.
        Assert.InRange(blockedUntil - loaded, 0.09f, 0.13f);

        while (_host.Clock.Elapsed < loaded + 3.2f)
        {
            _host.Step(Frame);
        }

        Assert.Equal(0f, group.Alpha);
        Assert.False(overlay.IsBlocking);
    }
}
