namespace Skyhaul.Platform.Ui;

/// <summary>
/// A picture over the element's rectangle. <see cref="Sprite"/> names what to draw: a built-in shape
/// ("rounded", "circle", "arrow", "coin", "finger", "gear") or an image file under the assets folder;
/// none draws a plain rectangle of <see cref="Graphic.Color"/>, which also tints any sprite.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public string? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="Ui.FillMethod"/> for each method's origins.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, kept within 0 to 1: a value set outside reads back clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }
}
