using Skyhaul.Game.Hud;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Hud;

/// <summary>Opens the upgrade shop once, at the HUD's first frame, as a <see cref="GameLaunch"/> asked; as a tap on the upgrade button would.</summary>
internal sealed class OpenShopAtStart : MonoBehaviour
{
    internal UIMainCanvas _hud = null!;

    protected override void Start() => _hud.OnOpenUpgradeUI();
}
