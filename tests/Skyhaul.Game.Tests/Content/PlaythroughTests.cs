using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Shell;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;
using Xunit.Abstractions;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Content;

/// <summary>
/// A scripted player in the real game scene: catches loot near home, sells it, levels up, sees the first gate
/// open and the camera show it, then flies to the first turret and is shot down until the craft is back at its
/// start point with full health.
/// </summary>
[Collection(PlaythroughCollection.Name)]
public sealed class PlaythroughTests : IDisposable
{
    private static readonly Vector3 SellPoint = Vector3.Zero;
    private readonly GameSession _game = new();
    private readonly ITestOutputHelper _output;

    public PlaythroughTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Catch_sell_level_up_open_the_first_gate_and_get_shot_down_back_to_the_start()
    {
        var experience = _game.Service<ExperienceController>();
        var currency = _game.Service<CurrencyController>();
        var storage = _game.Service<BackpackController>().Storage;
        var rig = _game.Service<CameraController>();
        var overlay = _game.Service<TransitionScreen>();
        var health = _game.Hero.Health!;
        var gate = _game.Gate(2);

        // Level 0 starts at the tutorial point; the overlay fades away and lets input through.
        Assert.Equal(0, experience.Level);
        AssertNear(Start(rig.TutorHeroPosition!), _game.CraftPosition, 0.01f);
        _game.Wait(0.3f);
        Assert.False(overlay.IsBlocking);
        Assert.Equal(20f, health.CurrentHealth);
        Assert.False(gate.IsOpen);

        // The first level-up: a couple of catches.
        var coinsSeen = 0f;
        Farm(() => experience.Level >= 1, 90f, ref coinsSeen);
        var firstLevel = _game.Elapsed;
        Assert.True(firstLevel < 60f, "the first level-up came after " + firstLevel + " s");

        // The first gate opens on the level-up that reaches it, and the marker camera shows it in that frame.
        var markerOnAtLevelUp = false;
        experience.OnLevelChanged += level =>
        {
            if (level == 2)
            {
                markerOnAtLevelUp = gate.IsOpen && rig._virtualCamera!.Enabled && rig._targetGroup!.Members[1].Target == gate.Transform;
            }
        };

        Farm(() => experience.Level >= 2, 600f, ref coinsSeen);
        var firstGate = _game.Elapsed;
        Assert.True(coinsSeen > 0f, "a sale paid coins");
        _output.WriteLine($"first level-up after {firstLevel:F0} s, first gate open after {firstGate:F0} s of play");
        Assert.True(markerOnAtLevelUp);
        Assert.False(gate.Collider!.Enabled);

        _game.ReleaseStick();
        _game.Step(2);
        var brain = SceneObject.FindObjectOfType<CameraBrain>()!;
        Assert.Same(rig._virtualCamera, brain.ActiveCamera);
        _game.Wait(5.2f);
        Assert.Same(rig._mainCamera, brain.ActiveCamera);
        Assert.Equal(-7f, gate.LeftGate!.LocalPosition.X, 3);
        Assert.Equal(7f, gate.RightGate!.LocalPosition.X, 3);

        // Through the open gate to the first turret, standing in its range but out of the catch zone's reach.
        var turret = _game.Turret(LootType.id10_Turret_B);
        Assert.True(_game.FlyTo(gate.Transform.Position + new Vector3(-6f, 0f, 0f), seconds: 60f), "reached the gate");
        Assert.True(_game.FlyTo(gate.Transform.Position + new Vector3(8f, 0f, 0f), seconds: 20f), "passed the gate");
        var post = turret.Transform.Position;
        Assert.True(_game.FlyTo(post - new Vector3(16f, 0f, 0f), seconds: 20f), "reached the turret");

        var coins = currency.GetCurrency(СurrencyType.Coins);
        var stored = storage.CurrentSize;
        var hit = false;
        var end = _game.Elapsed + 60f;
        while (_game.Elapsed < end && Flat(_game.CraftPosition - post) < 20f)
        {
            hit |= health.CurrentHealth < health.MaxHealth;
            _game.Step();
        }

        Assert.True(hit, "a missile hit the craft");
        _game.Step(3);
        AssertNear(Start(rig.MainHeroPosition!), _game.CraftPosition, 0.01f);
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        Assert.Equal(coins, currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal(stored, storage.CurrentSize);
    }

    // Catches the nearest loot of the home zone and sells whenever the backpack is full.
    private void Farm(Func<bool> done, float seconds, ref float coinsSeen)
    {
        var storage = _game.Service<BackpackController>().Storage;
        var currency = _game.Service<CurrencyController>();
        var end = _game.Elapsed + seconds;
        while (!done())
        {
            Assert.True(_game.Elapsed < end, "still farming after " + seconds + " s");
            coinsSeen = MathF.Max(coinsSeen, currency.GetCurrency(СurrencyType.Coins));
            if (storage.CurrentSize >= storage.MaxSize)
            {
                _game.FlyTo(SellPoint, 1.5f, 20f);
                continue;
            }

            var loot = _game.NearestLoot(static p => MathF.Abs(p.X) < 45f && MathF.Abs(p.Z) < 45f);
            if (loot is null)
            {
                _game.ReleaseStick();
                continue;
            }

            var offset = GameSession.Flat(loot.Transform.Position - _game.CraftPosition);
            _game.Steer(offset / MathF.Max(offset.Length(), 1e-3f) * MathF.Min(1f, offset.Length() / 4f));
        }
    }

    private static float Flat(Vector3 v) => GameSession.Flat(v).Length();

    private static Vector3 Start(Transform point) => point.Position;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, "expected " + expected + ", was " + actual);
}
