using Skyhaul.Game.Hud;
using Skyhaul.Platform;

namespace Skyhaul.Desktop;

/// <summary>Presses the HUD's upgrade button once, as soon as a HUD is up (the game scene loads over a few frames).</summary>
public sealed class ShopOpener
{
    private bool _pending;

    public ShopOpener(bool wanted)
    {
        _pending = wanted;
    }

    public void Update(GameHost host)
    {
        if (!_pending)
            return;

        if (host.FindObjectOfType<UIMainCanvas>(includeInactive: false) is { } hud)
        {
            _pending = false;
            hud.OnOpenUpgradeUI();
        }
    }
}
