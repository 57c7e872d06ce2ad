using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>Opens the terms page once, at the HUD's first frame, as a <see cref="GameLaunch"/> asked; as a tap on the settings panel's terms button would.</summary>
internal sealed class OpenTermsAtStart : MonoBehaviour
{
    internal Button _terms = null!;

    protected override void Start() => _terms.OnClick.Invoke();
}
