using Skyhaul.Platform.Assets;

namespace Skyhaul.Game.Content;

/// <summary>Registers the game's content with an asset registry: the game scene by its address and the project context.</summary>
public static class GameContent
{
    /// <param name="data">The designer's data; the shipped files, read at the first load, when null.</param>
    public static void Register(AssetRegistry registry, DesignData? data = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterScene(GameScene.Address, _ => GameScene.Build(data ?? DesignData.Shipped));
        registry.RegisterProjectContext(context =>
            context.Installers.Add(new ProjectServicesInstaller(Overlay.Template((data ?? DesignData.Shipped).Looks))));
    }
}
