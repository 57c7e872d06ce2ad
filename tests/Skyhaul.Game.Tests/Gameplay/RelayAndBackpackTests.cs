/*
 * Covers two small pieces that pass news on: a trigger relay that turns contacts into enter and
 * exit callbacks, and a backpack controller that turns storage changes into bus signals. Both
 * tests record what they hear in a list and compare its order and contents. The relay test depends
 * on frames, since contacts are reported only after a body is moved and a frame has run.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class RelayAndBackpackTests : LootFixture
{
    [Fact]
    public void The_relay_reports_every_entry_and_exit_without_counting_what_is_inside()
    {
        var relay = new GameObject("relay").AddComponent<ActionObject>();
        var trigger = relay.GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f);
        relay.TriggerCollider = trigger;
        var calls = new List<string>();
        relay.OnEnter += () => calls.Add("enter");
        relay.OnExit += () => calls.Add("exit");
        var a = Body("a", new Vector3(10f, 0f, 0f));
        var b = Body("b", new Vector3(-10f, 0f, 0f));
        // Both bodies spend this frame 10 units out, well clear of the 4-unit trigger, so the
        // moves that follow count as entries.
        Frame();

        a.Transform.Position = Vector3.Zero;
        b.Transform.Position = Vector3.Zero;
        Frame();
        a.Transform.Position = new Vector3(10f, 0f, 0f);
        Frame();
        Assert.Equal(new[] { "enter", "enter", "exit" }, calls);

        relay.SetActive(false);
        b.Transform.Position = new Vector3(-10f, 0f, 0f);
        Frame();
        a.Transform.Position = Vector3.Zero;
        Frame();
        Assert.Equal(3, calls.Count); // switched off: contacts drop silently and nothing enters

        // Body a is already standing at the centre here, so the reset relay must report it as a
        // new entry on the next frame.
        relay.ResetState();
        Frame();
        Assert.Equal("enter", calls[^1]);
    }

    [Fact]
    public void The_backpack_announces_changes_with_the_state_after_them_but_not_its_reload()
    {
        // The five items are saved before the controller exists, so its constructor loads them;
        // that load must reach CurrentSize without raising a signal.
        GameStorage.SetBackpack(LootType.id1, 5);
        var bus = new SignalBus();
        bus.DeclareSignal<BackpackChangedSignal>();
        var seen = new List<(LootType, int, int, int)>();
        bus.Subscribe<BackpackChangedSignal>(s => seen.Add((s.LootType, s.Count, s.Capacity, s.MaxValue)));

        var backpack = new BackpackController(bus, Catalogue);

        Assert.Empty(seen);
        Assert.Equal(5, backpack.Storage.CurrentSize);
        Assert.Equal(10, backpack.Storage.MaxSize);

        backpack.Storage.SetLootToStorage(LootType.id2, 1);
        backpack.Storage.GetLootFromStorage(LootType.id1, 5);
        // One id2 takes two units, so the size goes 5 + 2 = 7, and removing five id1 leaves 2.
        // Count is signed: positive when stored, negative when taken.
        Assert.Equal(new[] { (LootType.id2, 1, 7, 10), (LootType.id1, -5, 2, 10) }, seen);
    }

    private static GameObject Body(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>();
        return go;
    }
}
