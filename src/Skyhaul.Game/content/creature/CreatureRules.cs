/*
 * Vets a creature's values before the game builds anything from them: CreatureData.Load reads the
 * JSON, passes the result to Check and returns it only when Check does not throw. Minimums are
 * tested before their maximums, because a value already checked often serves as the bound of a
 * later one. Properties absent from the JSON keep their defaults and are checked like the rest.
 */
namespace Skyhaul.Game.Content.Creature;

/// <summary>
/// The bounds of every value in creature.json (the README lists them): a creature needs legs, legs need parts and
/// curve points, and each minimum stays at or below its maximum.
/// </summary>
internal static class CreatureRules
{
    public const int MaxLegs = 64;
    public const int MaxPartsPerLeg = 64;

    public static void Check(CreatureData data, string path)
    {
        var check = new ContentCheck(path);
        check.Colour("BodyColor", data.BodyColor);
        check.Range("BodySize", data.BodySize, 0f, 100f, aboveMin: true);
        check.Range("HoverHeight", data.HoverHeight, 0f, 100f);
        check.Range("Speed", data.Speed, 0f, 1_000f);
        check.Range("VelocityLerpCoef", data.VelocityLerpCoef, 0f, 1_000f);
        check.Range("NumberOfLegs", data.NumberOfLegs, 1, MaxLegs);
        check.Range("PartsPerLeg", data.PartsPerLeg, 1, MaxPartsPerLeg);
        // The upper bound is the leg count tested two steps earlier: with 5 legs, 0 to 5 may be
        // required.
        check.Range("MinimumAnchoredLegs", data.MinimumAnchoredLegs, 0, data.NumberOfLegs);
        check.Range("MinLegLifetime", data.MinLegLifetime, 0f, 3_600f, aboveMin: true);
        // A file that sets only MinLegLifetime to 20 fails here, since MaxLegLifetime keeps its
        // default of 15.
        check.Range("MaxLegLifetime", data.MaxLegLifetime, data.MinLegLifetime, 3_600f);
        check.Range("NewLegRadius", data.NewLegRadius, 0f, 1_000f, aboveMin: true);
        check.Range("MinLegDistance", data.MinLegDistance, 0f, 1_000f, aboveMin: true);
        // A curve needs at least its two end points to be drawn as a line.
        check.Range("LegResolution", data.LegResolution, 2, 1_000);
        check.Range("MinGrowCoef", data.MinGrowCoef, 0f, 1_000f, aboveMin: true);
        check.Range("MaxGrowCoef", data.MaxGrowCoef, data.MinGrowCoef, 1_000f);
        check.Range("NewLegCooldown", data.NewLegCooldown, 0f, 3_600f);
        // A JSON null for Leg replaces the default object, so this test has to precede the reads
        // of leg's values below.
        check.NotNull("Leg", data.Leg);

        var leg = data.Leg;
        check.At("Leg");
        check.Range("MinHeight", leg.MinHeight, 0f, 100f);
        check.Range("MaxHeight", leg.MaxHeight, leg.MinHeight, 100f);
        check.Range("OffsetMinRadius", leg.OffsetMinRadius, 0f, 100f);
        check.Range("OffsetMaxRadius", leg.OffsetMaxRadius, leg.OffsetMinRadius, 100f);
        check.Range("FinalFootDistance", leg.FinalFootDistance, 0f, 100f);
        check.Range("MinDuration", leg.MinDuration, 0f, 600f, aboveMin: true);
        check.Range("MinRotSpeed", leg.MinRotSpeed, 0f, 36_000f);
        check.Range("MaxRotSpeed", leg.MaxRotSpeed, leg.MinRotSpeed, 36_000f);
        check.Range("MinOscillationSpeed", leg.MinOscillationSpeed, 0f, 36_000f);
        check.Range("MaxOscillationSpeed", leg.MaxOscillationSpeed, leg.MinOscillationSpeed, 36_000f);
        check.Range("RootWidth", leg.RootWidth, 0f, 100f);
        check.Range("TipWidth", leg.TipWidth, 0f, 100f);
        check.Colour("Color", leg.Color);
        check.Colour("TipColor", leg.TipColor);
        // Three vertices are the fewest that can close a ring around the curve.
        check.Range("TubeVertices", leg.TubeVertices, 3, 256);
    }
}
