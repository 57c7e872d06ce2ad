using System.Text.Json;
using System.Text.Json.Serialization;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;

namespace Skyhaul.Game.Content;

/// <summary>
/// The designer's data files that ship next to the game (content/data): the loot catalogue, the level layout
/// and the looks. Changing a number there changes the game without touching code; a value out of its bounds stops
/// the load with one line saying where (<see cref="InvalidContentException"/>).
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

    /// <summary>Reads and checks the three files (bounds in <see cref="DesignRules"/>).</summary>
    /// <exception cref="InvalidContentException">A file is missing, not JSON of its kind, or a value is out of bounds.</exception>
    public static DesignData Load(string folder)
    {
        var cataloguePath = Path.Combine(folder, CatalogueFile);
        var catalogue = ContentFile.Read<LootInfo[]>(cataloguePath, Options);
        DesignRules.Catalogue(catalogue, cataloguePath);

        var levelPath = Path.Combine(folder, LevelFile);
        var level = ContentFile.Read<LevelLayout>(levelPath, Options);
        DesignRules.Level(level, catalogue, levelPath);

        var looksPath = Path.Combine(folder, LooksFile);
        var looks = ContentFile.Read<Looks>(looksPath, Options);
        DesignRules.Looks(looks, looksPath);
        return new DesignData(catalogue, level, looks);
    }
}
