/*
 * Checks the name table's shape and the random draw from it. The first test walks the table in
 * order, since grouping by initial depends on neighbours; the second draws 5000 names, reseeds and
 * draws again. The table's size is pinned, so adding or removing a name means changing the count
 * here.
 */
using Skyhaul.Game.Utils;
using Skyhaul.Platform;

namespace Skyhaul.Game.Tests.Utils;

public class NamesTests
{
    [Fact]
    public void Table_holds_152_distinct_names_grouped_by_initial()
    {
        string[] names = Names.names;

        Assert.Equal(152, names.Length);
        Assert.Equal(names.Length, new HashSet<string>(names).Count);
        var closedInitials = new HashSet<char>();
        for (int i = 0; i < names.Length; i++)
        {
            string name = names[i];
            Assert.InRange(name.Length, 3, 9);
            Assert.All(name, c => Assert.True(char.IsAsciiLetter(c), name));
            Assert.True(char.IsAsciiLetterUpper(name[0]), name);
            Assert.DoesNotContain(name[0], "QUXZ");

            // Once a group ends its initial never comes back.
            if (i > 0 && names[i - 1][0] != name[0])
            {
                // The group just left is closed before the new name is checked. With initials A,
                // B, A, the A closes when B arrives, so the third name fails.
                closedInitials.Add(names[i - 1][0]);
                Assert.DoesNotContain(name[0], closedInitials);
            }
        }
    }

    [Fact]
    public void GetRandom_draws_table_entries_repeatably_from_a_seed()
    {
        var table = new HashSet<string>(Names.names);
        using var host = new GameHost();
        Rand.Seed(1234);
        var first = new List<string>();
        for (int i = 0; i < 5000; i++)
        {
            first.Add(Names.GetRandom());
        }

        // The same seed restarts the same series, so the draws must match one by one and in order.
        Rand.Seed(1234);
        for (int i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i], Names.GetRandom());
        }

        Assert.All(first, name => Assert.Contains(name, table));
        // 5000 uniform draws from 152 miss an entry with odds far below one in a million.
        Assert.Equal(table.Count, new HashSet<string>(first).Count);
    }
}
