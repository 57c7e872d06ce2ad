using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// Settings for a whole branch of UI: its alpha multiplies through every graphic below it, and it can make
/// the branch's controls non-interactable or let pointers pass through it.
/// </summary>
public sealed class CanvasGroup : MonoBehaviour
{
    private float _alpha = 1f;

    /// <summary>0 transparent to 1 opaque; kept within that range.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>When false the branch's graphics are not hit by pointers; presses reach what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
