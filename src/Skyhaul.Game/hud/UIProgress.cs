using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>The game's one bar: a fill, a count label from a per-bar pattern, and an optional badge that replaces the bar while full.</summary>
public sealed class UIProgress : MonoBehaviour
{
    /// <summary>Shown instead of the fill while the bar is full; none leaves both visible as they are.</summary>
    public GameObject? _fullBadge;

    public Image ProgressView = null!;

    public Label _countTxt = null!;

    /// <summary>{0} is the current value, {1} the maximum, both in the short count text.</summary>
    public string TextMask = "HP {0}/{1}";

    public void ViewProgress(int current, int maxValue)
    {
        ProgressView.FillAmount = (float)current / maxValue;
        _countTxt.Text = HudText.Format(TextMask, StringHelper.CountToString(current), StringHelper.CountToString(maxValue));
        ShowBadgeWhenFull();
    }

    public void ViewProgress(float current, float maxValue)
    {
        ProgressView.FillAmount = current / maxValue;
        _countTxt.Text = HudText.Format(TextMask, StringHelper.CountToString(current), StringHelper.CountToString(maxValue));
        ShowBadgeWhenFull();
    }

    private void ShowBadgeWhenFull()
    {
        if (_fullBadge is null)
        {
            return;
        }

        // Read back from the image, which clamps: over the maximum counts as full, 0 over 0 does not.
        bool full = ProgressView.FillAmount == 1f;
        _fullBadge.SetActive(full);
        ProgressView.GameObject.SetActive(!full);
    }
}
