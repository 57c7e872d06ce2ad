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
        Span<char> a = stackalloc char[StringHelper.MaxLength];
        Span<char> b = stackalloc char[StringHelper.MaxLength];
        DrawCount(a[..StringHelper.Write(current, a)], b[..StringHelper.Write(maxValue, b)]);
        ShowBadgeWhenFull();
    }

    public void ViewProgress(float current, float maxValue)
    {
        ProgressView.FillAmount = current / maxValue;
        Span<char> a = stackalloc char[StringHelper.MaxLength];
        Span<char> b = stackalloc char[StringHelper.MaxLength];
        DrawCount(a[..StringHelper.Write(current, a)], b[..StringHelper.Write(maxValue, b)]);
        ShowBadgeWhenFull();
    }

    // Bars redraw every frame while the farm fills; the label gets a new string only when its text really changes.
    private void DrawCount(ReadOnlySpan<char> current, ReadOnlySpan<char> maxValue)
    {
        Span<char> text = stackalloc char[TextMask.Length + current.Length + maxValue.Length];
        if (!HudText.TryFill(TextMask, current, maxValue, text, out int length))
        {
            _countTxt.Text = HudText.Format(TextMask, current.ToString(), maxValue.ToString());
            return;
        }

        if (!text[..length].SequenceEqual(_countTxt.Text))
        {
            _countTxt.Text = new string(text[..length]);
        }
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
