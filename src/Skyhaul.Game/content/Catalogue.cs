/*
 * Wraps the designer's loot rows in a named template whose callback builds a new object, adds the
 * storage component and hands it the rows.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content;

/// <summary>The loot catalogue's template, carrying the designer's rows.</summary>
internal static class Catalogue
{
    public static Template<LootInfoStorage> Template(LootInfo[] rows) => new("Loot catalogue", () =>
    {
        var catalogue = new GameObject("Loot catalogue").AddComponent<LootInfoStorage>();
        catalogue.LootInfos = rows;
        return catalogue;
    });
}
