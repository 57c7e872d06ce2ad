using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Assets;

/// <summary>
/// Runs the loader's due requests in the Update phase, from the persistent scene. Loads happen
/// outside the tick phase, so a scene's ticked services are never dropped or added mid-tick.
/// </summary>
internal sealed class AssetLoadDriver : MonoBehaviour
{
    public AssetLoader? Loader { get; set; }

    protected override void Update() => Loader?.RunDue();
}
