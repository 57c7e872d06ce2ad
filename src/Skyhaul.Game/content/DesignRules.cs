/*
 * Checks the three designer records value by value through a ContentCheck made for the file's
 * path; the first broken rule throws and ends the check. Level also takes the catalogue, because
 * the number of loots its spawn areas keep out comes from the rows' Count. DesignData.Load runs
 * Catalogue first, so Level can rely on rows that are not null and whose counts are bounded. Lists
 * are checked for null and length before they are indexed, and the label set by At stays on every
 * later failure until the next At.
 */
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Content;

/// <summary>
/// The bounds of every designer value in catalogue.json, level.json and looks.json (the README lists them). They are
/// wide enough for any design, and keep out what breaks the game: a catch time of 0, a count that fills the memory,
/// a cooldown that respawns every frame, a number past the float range.
/// </summary>
internal static class DesignRules
{
    public const int MaxRows = 1_000;
    public const int MaxCountPerKind = 50_000;
    /// <summary>
    /// Bounds the sum over the spawn areas, while MaxCountPerKind bounds one row: two areas of a
    /// kind with a Count of 50,000 just fit, a third fails.
    /// </summary>
    public const int MaxLootsInLevel = 100_000;
    public const float MaxAmount = 1e9f;
    public const float MaxDistance = 10_000f;
    /// <summary>
    /// The floor for a row's SpawnCooldown and for a turret's Reload, in seconds.
    /// </summary>
    public const float MinCooldown = 0.1f;
    public const float MaxSeconds = 86_400f;

    public static void Catalogue(LootInfo[] rows, string path)
    {
        var check = new ContentCheck(path);
        // ContentFile.Read throws rather than return null, so the length can be read at once;
        // Count then rejects null entries before the loop reads their fields.
        check.Require(rows.Length > 0, "rows", "the catalogue has no rows.");
        check.Count("rows", rows, MaxRows);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            // Rows are numbered from 1 in messages, while the lists in the level and looks files
            // are labelled with their zero-based index.
            check.At("row " + (i + 1) + " (" + row.LootType + ")");
            // The JSON enum converter also accepts plain numbers, so a value outside the enum can
            // arrive here; none is a defined member and needs its own test.
            check.Require(Enum.IsDefined(row.LootType) && row.LootType != LootType.none, "LootType", row.LootType + " is not a loot kind (id1 to id21_Turret_R).");
            check.Range("Level", row.Level, 0, 1_000);
            check.Range("Health", row.Health, 0f, 1_000_000f, aboveMin: true);
            check.Range("Size", row.Size, 1, 10_000);
            check.Range("Cost", row.Cost, 0f, MaxAmount);
            check.Range("Radius", row.Radius, 0f, MaxDistance, aboveMin: true);
            check.Range("SpawnCooldown", row.SpawnCooldown, MinCooldown, MaxSeconds);
            check.Range("Speed", row.Speed, 0f, 1_000f);
            check.Range("Exp", row.Exp, 0f, MaxAmount);
            check.Range("Count", row.Count, 0, MaxCountPerKind);
            check.Range("Damage", row.Damage, 0f, 1_000_000f);
            check.Range("RadiusAttack", row.RadiusAttack, 0f, MaxDistance);
            // A Reload of 0 passes for an ordinary kind, but a turret needs at least MinCooldown.
            check.Range("Reload", row.Reload, LootTypeHelper.IsTurret(row.LootType) ? MinCooldown : 0f, MaxSeconds);
        }
    }

    public static void Level(LevelLayout level, LootInfo[] catalogue, string path)
    {
        var check = new ContentCheck(path);
        // No label is set yet, so a failure in these top-level fields names the field alone.
        check.Range("GroundSize", level.GroundSize, 10f, MaxDistance);
        check.Range("FlightHeight", level.FlightHeight, 0f, 1_000f, aboveMin: true);
        check.Point("TutorialStart", level.TutorialStart);
        check.Point("MainStart", level.MainStart);
        check.Point("Home", level.Home);
        check.Point("SellPoint", level.SellPoint);
        check.Range("SellPointSize", level.SellPointSize, 0f, 1_000f, aboveMin: true);
        check.Range("WallHeight", level.WallHeight, 0f, 1_000f, aboveMin: true);
        check.Range("WallThickness", level.WallThickness, 0f, 1_000f, aboveMin: true);
        check.Range("GateWidth", level.GateWidth, 0f, 1_000f, aboveMin: true);

        check.Count("Walls", level.Walls, 10_000);
        check.Count("Gates", level.Gates, 1_000);
        check.Count("SpawnAreas", level.SpawnAreas, 10_000);
        check.Count("Turrets", level.Turrets, 1_000);
        check.Count("FarmSites", level.FarmSites, 100);
        // Creatures holds Vector3 values, which Count cannot take because it is limited to
        // classes, so null and length are tested by hand. Require throws on null, which is why the
        // next line may read Length.
        check.Require(level.Creatures is not null, "Creatures", "the list is missing (null).");
        check.Require(level.Creatures!.Length <= 100, "Creatures", "at most 100 creatures are allowed.");
        // A null in the JSON can replace these objects' defaults, so both are checked before their
        // fields are read at the end of the method.
        check.NotNull("Missile", level.Missile);
        check.NotNull("Camera", level.Camera);

        for (var i = 0; i < level.Walls.Length; i++)
        {
            check.At("Walls[" + i + "]");
            check.Point("From", level.Walls[i].From);
            check.Point("To", level.Walls[i].To);
        }

        for (var i = 0; i < level.Gates.Length; i++)
        {
            var gate = level.Gates[i];
            check.At("Gates[" + i + "]");
            check.Point("Position", gate.Position);
            check.Range("Yaw", gate.Yaw, -3_600f, 3_600f);
            check.Range("Level", gate.Level, -1, 10_000);
            check.Range("ViewLevel", gate.ViewLevel, -1, 10_000);
        }

        var loots = 0L;
        for (var i = 0; i < level.SpawnAreas.Length; i++)
        {
            var area = level.SpawnAreas[i];
            check.At("SpawnAreas[" + i + "]");
            check.Require(Enum.IsDefined(area.Kind) && area.Kind != LootType.none, "Kind", area.Kind + " is not a loot kind (id1 to id21_Turret_R).");
            check.Point("Position", area.Position);
            // The kind's Count is added once per area: with a Count of 300, two areas of that kind
            // add 600.
            loots += CountOf(catalogue, area.Kind);
        }

        // Replaces the label of the last single area, since the total belongs to the whole list.
        check.At("SpawnAreas");
        check.Require(loots <= MaxLootsInLevel, "Count",
            "the spawn areas keep " + loots + " loots out together (their kinds' catalogue Count); at most " + MaxLootsInLevel + " are allowed.");

        // Turrets placed here are not part of the loot total above.
        for (var i = 0; i < level.Turrets.Length; i++)
        {
            var turret = level.Turrets[i];
            check.At("Turrets[" + i + "]");
            check.Require(LootTypeHelper.IsTurret(turret.Kind), "Kind", turret.Kind + " is not a turret kind (id10_Turret_B, id19_Turret_B, id20_Turret_R, id21_Turret_R).");
            check.Point("Position", turret.Position);
        }

        for (var i = 0; i < level.FarmSites.Length; i++)
        {
            var farm = level.FarmSites[i];
            check.At("FarmSites[" + i + "]");
            check.Range("FarmId", farm.FarmId, 0, 10_000);
            check.Point("Position", farm.Position);
            check.Range("Radius", farm.Radius, 0f, 1_000f, aboveMin: true);
        }

        for (var i = 0; i < level.Creatures.Length; i++)
        {
            // The field name already carries the index, so the label is cleared; otherwise the
            // last farm site's label would stand in front of it.
            check.At("");
            check.Point("Creatures[" + i + "]", level.Creatures[i]);
        }

        var missile = level.Missile;
        check.At("Missile");
        check.Range("Speed", missile.Speed, 0f, 1_000f, aboveMin: true);
        // A turning speed of 0 is allowed, while Speed and LifeTime must be above 0.
        check.Range("SpeedRotate", missile.SpeedRotate, 0f, 36_000f);
        check.Range("LifeTime", missile.LifeTime, 0f, 600f, aboveMin: true);

        var camera = level.Camera;
        check.At("Camera");
        check.Range("Pitch", camera.Pitch, 0f, 90f, aboveMin: true);
        check.Range("FieldOfView", camera.FieldOfView, 1f, 179f);
        check.Range("StartDistance", camera.StartDistance, 0f, MaxDistance, aboveMin: true);
        check.Range("StandingDistance", camera.StandingDistance, 0f, MaxDistance, aboveMin: true);
        check.Range("MovingDistance", camera.MovingDistance, 0f, MaxDistance, aboveMin: true);
        // Both durations may be 0, unlike the distances above, which must be greater than 0.
        check.Range("DistanceSeconds", camera.DistanceSeconds, 0f, 600f);
        check.Range("BlendSeconds", camera.BlendSeconds, 0f, 600f);
    }

    public static void Looks(Looks looks, string path)
    {
        var check = new ContentCheck(path);
        check.Count("Kinds", looks.Kinds, MaxRows);
        // Runs before any label is set, so a bad colour is reported by its field name alone; a
        // null colour is caught by Colour.
        foreach (var (name, colour) in Colours(looks))
        {
            check.Colour(name, colour);
        }

        for (var i = 0; i < looks.Kinds.Length; i++)
        {
            var kind = looks.Kinds[i];
            check.At("Kinds[" + i + "] (" + kind.Kind + ")");
            check.Defined("Kind", kind.Kind);
            check.Defined("Shape", kind.Shape);
            check.Colour("Color", kind.Color);
            check.Range("Size", kind.Size, 0f, 100f, aboveMin: true);
            check.Range("MoveSpeed", kind.MoveSpeed, 0f, 1_000f);
        }
    }

    // The first row of a kind is the one the game uses (a kind without a row uses the first row).
    private static int CountOf(LootInfo[] catalogue, LootType kind)
    {
        foreach (var row in catalogue)
        {
            if (row.LootType == kind)
            {
                return row.Count;
            }
        }

        // With rows id1 (Count 10) and id2 (Count 20), a kind that has no row counts as 10. The 0
        // covers an empty catalogue, which Catalogue rejects earlier in a load.
        return catalogue.Length > 0 ? catalogue[0].Count : 0;
    }

    /// <summary>
    /// Pairs each colour with the name its failure message shows. The list is written by hand, so a
    /// new colour in Looks is checked only once it is added here; the colours of Kinds are checked
    /// row by row in Looks.
    /// </summary>
    private static (string Name, string Colour)[] Colours(Looks looks) =>
    [
        ("Ground", looks.Ground), ("Wall", looks.Wall), ("GateWing", looks.GateWing), ("GatePost", looks.GatePost),
        ("Glow", looks.Glow), ("SellPad", looks.SellPad), ("SellGlow", looks.SellGlow), ("FarmPad", looks.FarmPad),
        ("FarmCrop", looks.FarmCrop), ("AreaRing", looks.AreaRing), ("AreaInnerRing", looks.AreaInnerRing),
        ("CraftBody", looks.CraftBody), ("CraftDome", looks.CraftDome), ("CraftNose", looks.CraftNose), ("Flame", looks.Flame),
        ("ZoneIdle", looks.ZoneIdle), ("ZoneAction", looks.ZoneAction), ("Ray", looks.Ray), ("RayCore", looks.RayCore),
        ("CatchSpark", looks.CatchSpark), ("TurretSpark", looks.TurretSpark), ("TurretBase", looks.TurretBase),
        ("Missile", looks.Missile), ("MissileTrail", looks.MissileTrail), ("Explosion", looks.Explosion), ("Overlay", looks.Overlay),
    ];
}
