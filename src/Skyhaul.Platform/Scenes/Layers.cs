/*
 * Static shortcuts that look up layer names in the table of the host GameHost.Require returns, so
 * names defined on one host are not seen through another.
 */
namespace Skyhaul.Platform.Scenes;

/// <summary>The 32 object layers; their names are the running host's (<see cref="GameHost.LayerNames"/>).</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    public static string LayerToName(int layer) => GameHost.Require().LayerNames.LayerToName(layer);

    public static int NameToLayer(string name) => GameHost.Require().LayerNames.NameToLayer(name);

    /// <inheritdoc cref="LayerNames.Define"/>
    public static void Define(int layer, string name) => GameHost.Require().LayerNames.Define(layer, name);

    /// <summary>
    /// Unknown names are skipped without an error; "Default" and "UI" give 1 | 32 = 33.
    /// </summary>
    public static int Mask(params string[] names) => GameHost.Require().LayerNames.Mask(names);
}
