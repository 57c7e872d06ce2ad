/*
 * Runs a body with Movement and Mimic through simulated frames and checks its height and velocity
 * against hand-worked easing. Body builds the object, the fixture's Frame or Frames advances it,
 * and the tests then read the transform and the velocity on Mimic. Ground and held keys are set
 * before the first frame, because the expected numbers count from there.
 */
using System.Numerics;
using Skyhaul.Game.Creature;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Creature;

public sealed class MovementTests : CreatureFixture
{
    /// <summary>
    /// The gap closes by 4 x dt per frame: at 0.1 s, 3 + (0.8 - 3) x 0.4 = 2.12. At 0.5 s that
    /// factor is 2 and must be capped at 1, or the body would overshoot 0.8.
    /// </summary>
    [Theory]
    // frame time, ground or none, height after one frame from 3 with hover height 0.8 (smoothing 4 per second)
    [InlineData(0.1f, true, 2.12f)]
    [InlineData(0.2f, true, 1.24f)]
    [InlineData(0.5f, true, 0.8f)]
    [InlineData(0.1f, false, 3f)]
    public void BodyEasesTowardsItsHoverHeightAboveTheGround(float dt, bool ground, float expectedY)
    {
        if (ground)
        {
            Ground();
        }

        var movement = Body(new Vector3(0f, 3f, 0f));

        Frame(dt);

        Assert.Equal(expectedY, movement.Transform.Position.Y, 4);
        Frames(60, dt);
        Assert.Equal(ground ? 0.8f : 3f, movement.Transform.Position.Y, 4);
    }

    [Theory]
    // keys held; the body's velocity after the first and the second frame of 0.1 s (speed 5, smoothing 4 per second)
    [InlineData(new[] { Key.D }, 2f, 0f, 3.2f, 0f)]
    [InlineData(new[] { Key.A, Key.S }, -1.4142f, -1.4142f, -2.2627f, -2.2627f)]
    [InlineData(new Key[0], 0f, 0f, 0f, 0f)]
    public void InputAxesGiveASmoothedVelocityThatMovesTheBodyAndReachesItsLegs(Key[] keys, float x1, float z1, float x2, float z2)
    {
        Ground();
        var movement = Body(new Vector3(0f, 0.8f, 0f));
        var mimic = movement.GetComponent<Mimic>()!;
        foreach (var key in keys)
        {
            Host.Input.Raw.SetKey(key, true);
        }

        // From rest 5 x 0.4 gives 2, then 2 + (5 - 2) x 0.4 gives 3.2. Two keys share that speed,
        // 2 x 0.7071 = 1.4142 per axis.
        Frame();
        AssertClose(new Vector3(x1, 0f, z1), mimic.velocity);
        // The move must use the velocity just updated in this frame; the old one was zero.
        AssertClose(new Vector3(x1, 0f, z1) * 0.1f, movement.Transform.Position - new Vector3(0f, 0.8f, 0f));

        Frame();
        AssertClose(new Vector3(x2, 0f, z2), mimic.velocity);
    }

    private static Movement Body(Vector3 position)
    {
        var body = new GameObject("body");
        body.Transform.Position = position;
        body.AddComponent<Mimic>();
        var movement = body.AddComponent<Movement>();
        return movement;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);
}
