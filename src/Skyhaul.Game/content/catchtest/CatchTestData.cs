using System.Text.Json;
using System.Text.Json.Serialization;
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>The designer's values for the catch test scene, read from a JSON file.</summary>
public sealed class CatchTestData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The file that ships next to the game.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "data", "catch-test.json");

    public LootInfo[] Catalogue { get; set; } = [];

    public LootLook[] Looks { get; set; } = [];

    public AreaPlacement[] Areas { get; set; } = [];

    public CraftSetup Craft { get; set; } = new();

    public SellPointSetup SellPoint { get; set; } = new();

    /// <summary>Upgrade levels the store is raised to when it holds less, so the test flies with several rays and room.</summary>
    public Dictionary<UpdateType, int> FirstRunLevels { get; set; } = new();

    public static CatchTestData Load(string path) =>
        JsonSerializer.Deserialize<CatchTestData>(File.ReadAllText(path), Options)
        ?? throw new InvalidDataException(path + " holds no catch test data.");

    public LootLook LookOf(LootType kind)
    {
        foreach (var look in Looks)
        {
            if (look.Kind == kind)
            {
                return look;
            }
        }

        return new LootLook { Kind = kind };
    }
}
