/*
 * Exercises AllCatchProcessing without a zone or scene: who is admitted, how held loots run down,
 * and what removal undoes. A processor is given a line count and a storage, takes loots through
 * AddLootObject, drains them in Processing and lets them go in RemoveLootObject. The Processor
 * helper subscribes callbacks that write to _calls, so tests can compare the exact order of
 * starts, catches and ends. Initialize comes before the first add, because both the lines and the
 * storage decide admission.
 */
using Skyhaul.Game.Economy;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class CatchProcessingTests : LootFixture
{
    /// <summary>
    /// Filled by the callbacks that Processor subscribes; the admission theory builds its own
    /// processor and leaves this list empty.
    /// </summary>
    private readonly List<string> _calls = new();

    // Sizes: id1 = 1, id2 = 2, id3 = 3.
    [Theory]
    [InlineData(1, 0, 10, 0, LootType.id1, true)]
    [InlineData(1, 1, 10, 0, LootType.id1, false)] // every line busy
    [InlineData(3, 2, 10, 0, LootType.id1, true)]
    [InlineData(0, 0, 10, 0, LootType.id1, false)] // no lines at all
    [InlineData(3, 0, 10, 8, LootType.id2, true)] // fills the backpack exactly
    [InlineData(3, 0, 10, 8, LootType.id3, false)] // too big for the room left
    [InlineData(3, 0, 10, 10, LootType.id1, false)] // full
    [InlineData(3, 2, 2, 1, LootType.id1, true)] // held loots reserve no room: only what is stored counts
    [InlineData(3, 0, 10, 12, LootType.id1, false)] // over capacity after a smaller upgrade value
    public void Admission_needs_a_free_line_and_room_in_what_is_stored(
        int lines, int alreadyHeld, int maxSize, int stored, LootType kind, bool admitted)
    {
        var storage = Backpack(maxSize, stored);
        var processing = new AllCatchProcessing();
        processing.Initialize(lines, storage);
        for (int i = 0; i < alreadyHeld; i++)
        {
            Assert.True(processing.AddLootObject(BuildInitialized()));
        }

        var loot = BuildInitialized(kind);
        Assert.Equal(admitted, processing.AddLootObject(loot));
        Assert.Equal(admitted, loot.IsCatchProcess);
        // A refused loot must not take a line: with 1 held and 1 line the count stays 1, while 2
        // held of 3 becomes 3.
        Assert.Equal(alreadyHeld + (admitted ? 1 : 0), processing.Loots.Count);
    }

    [Fact]
    public void A_held_loot_is_not_admitted_twice_and_removal_of_a_stranger_does_nothing()
    {
        var processing = Processor(lines: 3);
        var loot = BuildInitialized();

        Assert.True(processing.AddLootObject(loot));
        Assert.False(processing.AddLootObject(loot));
        Assert.False(processing.RemoveLootObject(BuildInitialized()));
        // One start and no end: neither the refused second add nor the removal of the stranger may
        // raise a callback.
        Assert.Equal(new[] { "start loot id1" }, _calls);
    }

    [Fact]
    public void Every_held_loot_runs_down_at_full_power_and_a_catch_frees_the_hold_but_keeps_the_line()
    {
        var processing = Processor(lines: 2);
        processing.SetCatchPower(2f);
        var first = BuildInitialized(LootType.id1); // catch time 1
        var second = BuildInitialized(LootType.id2); // catch time 2
        processing.AddLootObject(first);
        processing.AddLootObject(second);

        // Power 2 for 0.5 s takes 1 from each loot, undivided: id1 goes from 1 to 0 and is caught,
        // id2 goes from 2 to 1.
        processing.Processing(0.5f);

        Assert.True(first.IsCatched);
        Assert.False(first.IsCatchProcess);
        Assert.Equal(1f, second.CurrentTime, 5);
        Assert.Equal(2, processing.Loots.Count); // the line stays taken until the flight ends
        Assert.False(processing.AddLootObject(BuildInitialized()));

        // The second pass takes the last 1 from id2. The first loot still occupies its line but
        // must not be reported as caught again.
        processing.Processing(0.5f);
        Assert.Equal(new[] { "start loot id1", "start loot id2", "catch loot id1", "catch loot id2" }, _calls);
    }

    [Fact]
    public void Removal_frees_the_line_unhooks_the_catch_and_releases_a_caught_loot()
    {
        var processing = Processor(lines: 1);
        var loot = BuildInitialized();
        int released = 0;
        loot.OnReleased += _ => released++;
        processing.AddLootObject(loot);
        processing.Processing(1f);

        // The loot is already caught here, so removal also releases it, which is why OnReleased
        // fires once and "end" follows "catch".
        Assert.True(processing.RemoveLootObject(loot));

        Assert.Equal(1, released);
        Assert.Empty(processing.Loots);
        Assert.Equal(new[] { "start loot id1", "catch loot id1", "end loot id1" }, _calls);

        // Its handler is gone: a later catch of the same loot is not reported to this processor.
        loot.ResetState();
        loot.SetCatchTime(5f);
        // A handler left behind by the removal would add a fourth entry here.
        Assert.Equal(3, _calls.Count);
        Assert.True(processing.AddLootObject(BuildInitialized()));
    }

    private AllCatchProcessing Processor(int lines)
    {
        var processing = new AllCatchProcessing();
        processing.Initialize(lines, Backpack(10, 0));
        processing.SubscribeCatching(
            l => _calls.Add("catch " + l.Name),
            l => _calls.Add("start " + l.Name),
            l => _calls.Add("end " + l.Name));
        return processing;
    }

    /// <summary>A backpack of the given room already storing <paramref name="stored"/> units of size 1.</summary>
    private LootStorage Backpack(int maxSize, int stored)
    {
        // Built large enough to take the stored units first, then lowered to the wanted room. For
        // room 10 with 12 stored, the storage starts at 12, is filled, and only then drops to 10,
        // which gives the over-capacity case.
        var storage = new LootStorage(new Dictionary<LootType, int>(), Math.Max(maxSize, stored), Catalogue);
        Assert.True(stored == 0 || storage.SetLootToStorage(LootType.id1, stored));
        storage.SetUpdateMaxCapacity(maxSize);
        return storage;
    }
}
