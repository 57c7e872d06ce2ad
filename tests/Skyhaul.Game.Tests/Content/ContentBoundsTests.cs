/*
 * Tests the checks that run while content files are loaded. Each test works on its own temporary
 * copy of the shipped files, breaks one thing in the JSON text and loads the copy through
 * DesignData or CreatureData. A refusal must be an InvalidContentException whose problem text
 * names the place. Editing raw text instead of objects lets the tests feed in values that a typed
 * model could not hold, such as 1e400.
 */
using System.Text.RegularExpressions;
using Skyhaul.Game.Content;
using Skyhaul.Game.Content.Creature;

namespace Skyhaul.Game.Tests.Content;

/// <summary>Designer values are checked as the files are read: what would hang, crash or quietly break the game is refused by name.</summary>
public sealed class ContentBoundsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets a fresh folder and edits
    /// never reach another case or the shipped files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-content-").FullName;

    public ContentBoundsTests()
    {
        // Copies the folder's top-level files only; subfolders are not followed.
        foreach (var file in Directory.GetFiles(DesignData.DefaultFolder))
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_files_are_within_their_bounds()
    {
        var design = DesignData.Load(DesignData.DefaultFolder);
        var creature = CreatureData.Load(CreatureData.DefaultPath);

        Assert.Equal(21, design.Catalogue.Length);
        Assert.True(creature.NumberOfLegs > 0);
    }

    // The values that once went in silently (and the two that hung the game), each refused by file, row and field.
    [Theory]
    [InlineData(DesignData.CatalogueFile, "Health", "0", "row 1 (id1), Health: 0 is out of bounds: it must be above 0 and at most 1000000.")]
    [InlineData(DesignData.CatalogueFile, "Size", "0", "row 1 (id1), Size: 0 is out of bounds")]
    [InlineData(DesignData.CatalogueFile, "Count", "-1", "row 1 (id1), Count: -1 is out of bounds")]
    [InlineData(DesignData.CatalogueFile, "Count", "2000000000", "row 1 (id1), Count: 2000000000 is out of bounds: it must be a whole number from 0 to 50000.")]
    [InlineData(DesignData.CatalogueFile, "Cost", "1e400", "row 1 (id1), Cost: Infinity is out of bounds")]
    [InlineData(DesignData.CatalogueFile, "SpawnCooldown", "0", "row 1 (id1), SpawnCooldown: 0 is out of bounds: it must be from 0.1 to 86400.")]
    [InlineData(DesignData.CatalogueFile, "LootType", "99", "row 1 (99), LootType: 99 is not a loot kind")]
    [InlineData(DesignData.LevelFile, "GroundSize", "-5", "GroundSize: -5 is out of bounds: it must be from 10 to 10000.")]
    [InlineData(DesignData.LevelFile, "Kind", "\"id1\", \"Unused\": 0, \"X\": \"id1\"", null)]
    [InlineData(DesignData.LevelFile, "Yaw", "1e39", "Gates[0], Yaw: Infinity is out of bounds")]
    [InlineData(DesignData.LooksFile, "Color", "\"red\"", "Kinds[0] (id1), Color: \"red\" is not a colour")]
    [InlineData(CreatureData.FileName, "NumberOfLegs", "0", "NumberOfLegs: 0 is out of bounds: it must be a whole number from 1 to 64.")]
    [InlineData(CreatureData.FileName, "PartsPerLeg", "100000000", "PartsPerLeg: 100000000 is out of bounds")]
    [InlineData(CreatureData.FileName, "PartsPerLeg", "1e8", "line 11 ($.PartsPerLeg): the value is not a whole number.")]
    [InlineData(CreatureData.FileName, "MinimumAnchoredLegs", "9", "MinimumAnchoredLegs: 9 is out of bounds: it must be a whole number from 0 to 5.")]
    [InlineData(CreatureData.FileName, "MaxLegLifetime", "1", "MaxLegLifetime: 1 is out of bounds: it must be from 5 to 3600.")]
    [InlineData(CreatureData.FileName, "TubeVertices", "2", "Leg, TubeVertices: 2 is out of bounds")]
    public void A_value_out_of_bounds_is_refused_naming_the_file_the_row_and_the_field(string file, string field, string value, string? problem)
    {
        Set(file, field, value);

        // Record.Exception returns null when nothing is thrown, so one path serves both the
        // refused and the accepted cases.
        var error = Record.Exception(() => Load(file));

        // Only the "Kind" case has no problem text. Its value closes the string early and adds two
        // members, giving "Kind": "id1", "Unused": 0, "X": "id1", which must load.
        if (problem is null)
        {
            // A member the game does not know is the designer's own business.
            Assert.Null(error);
            return;
        }

        var refused = Assert.IsType<InvalidContentException>(error);
        Assert.Equal(Path.Combine(_folder, file), refused.FilePath);
        // Only the start is compared, so most cases leave out the allowed range, while those that
        // spell it out pin the limits too.
        Assert.StartsWith(problem, refused.Problem, StringComparison.Ordinal);
        Assert.StartsWith("The content file " + refused.FilePath + " is broken: ", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_colour_must_be_one()
    {
        var looks = File.ReadAllText(Path.Combine(_folder, DesignData.LooksFile));
        // Cuts the opening brace off the file and puts a new one with a Ground member in front, so
        // the result is still one JSON object. "#12345" has five digits, which fits neither the
        // six-digit nor the eight-digit form.
        File.WriteAllText(Path.Combine(_folder, DesignData.LooksFile), "{ \"Ground\": \"#12345\"," + looks.TrimStart()[1..]);

        var refused = Assert.Throws<InvalidContentException>(() => DesignData.Load(_folder));

        Assert.Equal("Ground: \"#12345\" is not a colour: write \"#RRGGBB\" or \"#RRGGBBAA\".", refused.Problem);
    }

    [Fact]
    public void A_turret_post_must_hold_a_turret_kind()
    {
        var level = File.ReadAllText(Path.Combine(_folder, DesignData.LevelFile));
        // The quotes are part of the search text, so only a whole string value is swapped. The
        // kind id2 exists, so the refusal is about it not being a turret.
        File.WriteAllText(Path.Combine(_folder, DesignData.LevelFile), level.Replace("\"id10_Turret_B\"", "\"id2\"", StringComparison.Ordinal));

        var refused = Assert.Throws<InvalidContentException>(() => DesignData.Load(_folder));

        Assert.StartsWith("Turrets[0], Kind: id2 is not a turret kind", refused.Problem, StringComparison.Ordinal);
    }

    // A scene of tens of thousands of loots is a design (a benchmark runs one); a hundred thousand and more is not.
    [Theory]
    [InlineData(30_000, true)]
    [InlineData(50_001, false)]
    public void A_kind_may_keep_tens_of_thousands_of_loots_out(int count, bool taken)
    {
        // The limit for one kind is 50000: 30000 passes and 50001 is the first count over it.
        Set(DesignData.CatalogueFile, "Count", count.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var error = Record.Exception(() => DesignData.Load(_folder));

        Assert.Equal(taken, error is null);
    }

    [Fact]
    public void The_spawn_areas_together_keep_at_most_a_hundred_thousand_loots_out()
    {
        var catalogue = File.ReadAllText(Path.Combine(_folder, DesignData.CatalogueFile));
        // Raises each non-zero count to 50000, the most one kind may have, so no row fails by
        // itself and only the sum over the spawn areas can be refused. Rows with 0 stay at 0.
        File.WriteAllText(Path.Combine(_folder, DesignData.CatalogueFile), Regex.Replace(catalogue, "\"Count\": [1-9][0-9]*", "\"Count\": 50000"));

        var refused = Assert.Throws<InvalidContentException>(() => DesignData.Load(_folder));

        Assert.StartsWith("SpawnAreas, Count: the spawn areas keep", refused.Problem, StringComparison.Ordinal);
    }

    private void Load(string file)
    {
        // The creature file has its own loader that takes a file path; the other files are read
        // together from the folder.
        if (file == CreatureData.FileName)
        {
            CreatureData.Load(Path.Combine(_folder, file));
        }
        else
        {
            DesignData.Load(_folder);
        }
    }

    // The first "name": value in the file, given another value.
    private void Set(string file, string name, string value)
    {
        var path = Path.Combine(_folder, file);
        var text = File.ReadAllText(path);
        // Matches a quoted string or a number after the name and replaces only the first hit,
        // which is why catalogue errors name row 1. The new value goes in as raw JSON, so a string
        // must bring its own quotes, and a "$" would be read as a regex substitution.
        var changed = new Regex("\"" + name + "\":\\s*(\"[^\"]*\"|-?[0-9][0-9.eE+-]*)").Replace(text, "\"" + name + "\": " + value, 1);
        // Guards against a misspelt name or a value equal to the shipped one, either of which
        // would leave the file untouched and the case testing nothing.
        Assert.NotEqual(text, changed);
        File.WriteAllText(path, changed);
    }
}
