using Skyhaul.Game.Content.Shell;
using Skyhaul.Platform.Assets;

namespace Skyhaul.Game.Content;

/// <summary>
/// Registers the game's content with an asset registry: the game scene by its address, and the shell's content
/// (project context, boot and menu scenes) with the game's overlay.
/// </summary>
public static class GameContent
{
    /// <param name="data">The designer's data; the shipped files, read at the first load, when null.</param>
    /// <param name="launch">What the game is asked to do as it starts; nothing beyond playing when null.</param>
    public static void Register(AssetRegistry registry, DesignData? data = null, GameLaunch? launch = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterScene(GameScene.Address, _ => GameScene.Build(data ?? DesignData.Shipped, launch));
        ShellContent.Register(registry, Overlay.Template(() => (data ?? DesignData.Shipped).Looks));
    }
}
