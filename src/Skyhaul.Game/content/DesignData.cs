using System.Text.Json;
using System.Text.Json.Serialization;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;

namespace Skyhaul.Game.Content;

/// <summary>
/// The designer's data files that ship next to the game (content/data): the loot catalogue, the level layout
/// and the looks. Changing a number there changes the game without touching code.
/// </summary>
public sealed class DesignData
{
    public const string CatalogueFile = "catalogue.json";
    public const string LevelFile = "level.json";
    public const string LooksFile = "looks.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new Vector3Converter() },
    };

    public DesignData(LootInfo[] catalogue, LevelLayout level, Looks looks)
    {
        Catalogue = catalogue;
        Level = level;
        Looks = looks;
    }

    /// <summary>Where the shipped files are.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "data");

    /// <summary>The 21 catalogue rows.</summary>
    public LootInfo[] Catalogue { get; }

    public LevelLayout Level { get; }

    public Looks Looks { get; }

    /// <summary>The shipped files, read once per host (the running one) and kept with it.</summary>
    public static DesignData Shipped => GameHost.Require().Local(static () => Load(DefaultFolder));

    public static DesignData Load(string folder) =>
        new(Read<LootInfo[]>(folder, CatalogueFile), Read<LevelLayout>(folder, LevelFile), Read<Looks>(folder, LooksFile));

    private static T Read<T>(string folder, string file)
        where T : class
    {
        var path = Path.Combine(folder, file);
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
            ?? throw new InvalidDataException(path + " is empty.");
    }
}
