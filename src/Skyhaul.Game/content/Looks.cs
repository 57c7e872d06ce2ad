/*
 * Holds the palette that the scene builders read while they make the world, with defaults for
 * whatever the designer's data leaves out. The colours stay plain strings here and are parsed by
 * Color.FromHex where a material, particle system or image is made. Loot differs: its looks are
 * listed by kind and fetched through Of.
 */
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Content;

/// <summary>The colours and shapes of the world, as "#RRGGBB" or "#RRGGBBAA" strings.</summary>
public sealed class Looks
{
    public KindLook[] Kinds { get; set; } = [];

    public string Ground { get; set; } = "#6FA85A";

    public string Wall { get; set; } = "#8A8F9E";

    public string GateWing { get; set; } = "#C0563B";

    public string GatePost { get; set; } = "#4A4E5A";

    /// <summary>
    /// The last pair is alpha: 80 is 128 of 255, about half opaque.
    /// </summary>
    public string Glow { get; set; } = "#FFE07080";

    public string SellPad { get; set; } = "#F0C040";

    public string SellGlow { get; set; } = "#FFF2A060";

    public string FarmPad { get; set; } = "#6CC04A";

    public string FarmCrop { get; set; } = "#3E8A2E";

    public string AreaRing { get; set; } = "#FFFFFF30";

    public string AreaInnerRing { get; set; } = "#FFFFFF20";

    public string CraftBody { get; set; } = "#D8DDE8";

    public string CraftDome { get; set; } = "#5AC8FA";

    public string CraftNose { get; set; } = "#FF7A3C";

    public string Flame { get; set; } = "#FFA030";

    public string ZoneIdle { get; set; } = "#FFFFFF30";

    public string ZoneAction { get; set; } = "#40FF8060";

    public string Ray { get; set; } = "#60E0FFC0";

    public string RayCore { get; set; } = "#FFFFFF";

    public string CatchSpark { get; set; } = "#FFE060";

    /// <summary>
    /// Also colours the missile's tip.
    /// </summary>
    public string TurretSpark { get; set; } = "#FF6040";

    public string TurretBase { get; set; } = "#3C4150";

    public string Missile { get; set; } = "#F2F2F2";

    /// <summary>
    /// Also colours the explosion's smoke.
    /// </summary>
    public string MissileTrail { get; set; } = "#B0B0B0A0";

    public string Explosion { get; set; } = "#FF8A20";

    public string Overlay { get; set; } = "#101826";

    /// <summary>
    /// The first entry for the kind wins, so a later duplicate has no effect. A kind without an
    /// entry gets a new white sphere of size 1.2 that is not added to Kinds.
    /// </summary>
    public KindLook Of(LootType kind)
    {
        foreach (var look in Kinds)
        {
            if (look.Kind == kind)
            {
                return look;
            }
        }

        return new KindLook { Kind = kind };
    }
}
