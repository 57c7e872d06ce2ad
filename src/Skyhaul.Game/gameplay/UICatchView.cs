using Skyhaul.Game.Hud;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Zintar.Game;

/// <summary>The small world-space view over a loot: the catch time left as a fill, and the coin value.</summary>
public sealed class UICatchView : MonoBehaviour
{
    /// <summary>Its enabled switch shows or hides the progress.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Fill 0 to 1: the catch time left.</summary>
    public Image? Progress { get; set; }

    /// <summary>Holds the coin label.</summary>
    public GameObject? CoinsObj { get; set; }

    public Label? CoinsCount { get; set; }

    public void SetActive(bool isActive)
    {
        if (Canvas is not null)
        {
            Canvas.Enabled = isActive;
        }
    }

    public void SetProgress(float progress)
    {
        if (Progress is not null)
        {
            Progress.FillAmount = progress;
        }
    }

    public void SetCoins(float coins)
    {
        if (coins <= 0f)
        {
            CoinsObj?.SetActive(false);
            return;
        }

        CoinsObj?.SetActive(true);
        if (CoinsCount is not null)
        {
            CoinsCount.Text = StringHelper.CountToString(coins);
        }
    }
}
