using System.Text.Json;
using Skyhaul.Platform;

namespace Skyhaul.Game.Content.Creature;

/// <summary>The designer's values of the creature, read from content/data/creature.json.</summary>
public sealed class CreatureData
{
    public const string FileName = "creature.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The file that ships next to the game.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "data", FileName);

    /// <summary>The shipped file, read once per host (the running one) and kept with it.</summary>
    public static CreatureData Shipped => GameHost.Require().Local(static () => Load(DefaultPath));

    public string BodyColor { get; set; } = "#6A2FA8";

    /// <summary>Diameter of the body's ball.</summary>
    public float BodySize { get; set; } = 1.4f;

    public float HoverHeight { get; set; } = 1.6f;

    public float Speed { get; set; } = 5f;

    public float VelocityLerpCoef { get; set; } = 4f;

    public int NumberOfLegs { get; set; } = 5;

    public int PartsPerLeg { get; set; } = 4;

    public int MinimumAnchoredLegs { get; set; } = 2;

    public float MinLegLifetime { get; set; } = 5f;

    public float MaxLegLifetime { get; set; } = 15f;

    public float NewLegRadius { get; set; } = 3f;

    public float MinLegDistance { get; set; } = 4.5f;

    public int LegResolution { get; set; } = 40;

    public float MinGrowCoef { get; set; } = 4.5f;

    public float MaxGrowCoef { get; set; } = 6.5f;

    public float NewLegCooldown { get; set; } = 0.3f;

    public LegData Leg { get; set; } = new();

    /// <summary>Reads and checks the file (bounds in <see cref="CreatureRules"/>).</summary>
    /// <exception cref="InvalidContentException">The file is missing, not JSON of a creature, or a value is out of bounds.</exception>
    public static CreatureData Load(string path)
    {
        var data = ContentFile.Read<CreatureData>(path, Options);
        CreatureRules.Check(data, path);
        return data;
    }
}
