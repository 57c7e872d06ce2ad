/*
 * Steps a GameHost by set times and compares where a BulletObj ends up with the distance its speed
 * and life flag should give.
 */
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class BulletTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, 2f, 0.5f, 1f)]
    [InlineData(true, 6f, 0.25f, 1.5f)]
    [InlineData(false, 2f, 0.5f, 0f)]
    public void A_live_bullet_flies_along_its_own_forward_axis_at_its_speed_per_second(bool alive, float speed, float seconds, float travelled)
    {
        var bullet = new GameObject("bullet").AddComponent<BulletObj>();
        bullet.Transform.Position = new Vector3(1f, 2f, 3f);
        // A quarter turn about y points forward along x, so a bullet that ignored its rotation and
        // flew along z would fail.
        bullet.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        bullet.isLife = alive;
        bullet.Speed = speed;

        // Two half steps must add up to the full distance, 2 × 0.5 = 1, so movement has to scale
        // with the step time.
        _host.Step(seconds / 2f);
        _host.Step(seconds / 2f);

        var expected = new Vector3(1f, 2f, 3f) + bullet.Transform.Forward * travelled;
        Assert.True(Vector3.Distance(expected, bullet.Transform.Position) < 1e-4f, bullet.Transform.Position + " vs " + expected);
        Assert.True(MathF.Abs(bullet.Transform.Forward.X) > 0.99f, "turned to face along x");
    }

    [Fact]
    public void Its_defaults_fly_two_units_a_second_and_destroying_it_through_its_own_call_does_nothing()
    {
        var bullet = new GameObject("bullet").AddComponent<BulletObj>();

        bullet.DestroyBullet();
        _host.Step(1f);

        // The bullet has also moved 2 × 1 = 2 units along z, so it is alive by default.
        Assert.False(bullet.IsDestroyed);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 2f), bullet.Transform.Position) < 1e-4f, bullet.Transform.Position.ToString());
        Assert.Equal((2f, 0f, 2f), (bullet.Speed, bullet.Damage, bullet.LifeTime));
    }
}
