/*
 * Checks how the camera distance follows the craft's moving state, using one game session that the
 * constructor opens for each test and Dispose closes. The tests either steer the craft or call
 * SetMoveCameraState directly. They then read the framing body's distance, or a gate wing's
 * position, to see which tweens a state change has completed.
 */
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Tweening;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class CameraRigTests : IDisposable
{
    private readonly GameSession _game = new();
    private readonly CameraController _rig;
    private readonly FramingBody _body;

    public CameraRigTests()
    {
        _rig = _game.Service<CameraController>();
        _body = (FramingBody)_rig._mainCamera!.Body!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_craft_that_never_moves_keeps_the_template_distance()
    {
        _game.Wait(3f);

        Assert.False(_rig.IsMovingState);
        Assert.Equal(45f, _body.CameraDistance);
    }

    [Theory]
    [InlineData(3f, 60f)]
    [InlineData(0.5f, 60f)]
    public void Moving_pulls_the_camera_back_and_stopping_first_completes_the_pull(float movingSeconds, float atStop)
    {
        // The overlay swallows presses until its fade-out at the craft's first frame has ended.
        _game.Wait(0.3f);
        _game.Steer(new System.Numerics.Vector2(1f, 0f));
        var end = _game.Elapsed + movingSeconds;
        // Steer has to advance game time itself, since nothing else in this loop moves Elapsed on.
        while (_game.Elapsed < end)
        {
            _game.Steer(new System.Numerics.Vector2(1f, 0f));
        }

        Assert.True(_rig.IsMovingState);
        // The 0.5 s row expects the same 60 as the 3 s row because the stop itself finishes the
        // pull.
        _rig.SetMoveCameraState(false);
        Assert.Equal(atStop, _body.CameraDistance);

        _rig.SetMoveCameraState(false);
        Tweens.CompleteAll();
        Assert.Equal(45f, _body.CameraDistance);
    }

    [Fact]
    public void A_start_completes_every_running_tween_and_a_repeated_state_completes_nothing()
    {
        var wing = _game.Gate(2).LeftGate!;
        wing.DOLocalMoveX(-7f, 3f);
        _game.Step();

        _rig.SetMoveCameraState(true);
        Assert.Equal(-7f, wing.LocalPosition.X);

        wing.DOLocalMoveX(-3.5f, 3f);
        // The state is already moving, so the new wing tween must survive and the wing still stand
        // at -7.
        _rig.SetMoveCameraState(true);
        Assert.True(Tweens.IsTweening(wing));
        Assert.Equal(-7f, wing.LocalPosition.X);
    }
}
