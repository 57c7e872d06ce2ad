using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>Holds the image of an effect that rises to the top of the HUD.</summary>
public sealed class UIAnimateToTop : MonoBehaviour
{
    public Image? ImageFX;
}
