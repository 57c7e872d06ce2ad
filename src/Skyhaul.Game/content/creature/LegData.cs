namespace Skyhaul.Game.Content.Creature;

/// <summary>The designer's values of one tentacle: its arch, wobble, timing and look.</summary>
public sealed class LegData
{
    public float MinHeight { get; set; } = 1f;

    public float MaxHeight { get; set; } = 2.5f;

    public float OffsetMinRadius { get; set; } = 0.2f;

    public float OffsetMaxRadius { get; set; } = 0.7f;

    public float FinalFootDistance { get; set; } = 0.6f;

    public float MinDuration { get; set; } = 1.5f;

    public float MinRotSpeed { get; set; } = 60f;

    public float MaxRotSpeed { get; set; } = 200f;

    public float MinOscillationSpeed { get; set; } = 90f;

    public float MaxOscillationSpeed { get; set; } = 300f;

    /// <summary>Width where the tentacle leaves the body.</summary>
    public float RootWidth { get; set; } = 0.35f;

    /// <summary>Width at the tip.</summary>
    public float TipWidth { get; set; } = 0.06f;

    public string Color { get; set; } = "#8E4FD0";

    public string TipColor { get; set; } = "#E08AF0";

    /// <summary>Vertices per ring of the tube around the curve.</summary>
    public int TubeVertices { get; set; } = 8;

    /// <summary>Whether the flat line is drawn as well as the tube.</summary>
    public bool DrawLine { get; set; }
}
