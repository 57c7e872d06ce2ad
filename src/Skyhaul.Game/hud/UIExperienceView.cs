/*
 * Mirrors the experience controller's level and progress on the HUD through its two events. Awake
 * subscribes and draws the current state, and OnDestroy detaches again, so Construct must come
 * first.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>The player's level number and the experience bar of that level.</summary>
public sealed class UIExperienceView : MonoBehaviour
{
    internal Label _levelTxt = null!;
    internal UIProgress _progress = null!;

    private ExperienceController _experienceController = null!;

    public void Construct(ExperienceController experienceController) => _experienceController = experienceController;

    protected override void Awake()
    {
        _experienceController.OnExpChanged += OnExpChanged;
        _experienceController.OnLevelChanged += OnLevelChanged;
        OnLevelChanged(_experienceController.Level);
        _progress.ViewProgress((int)_experienceController.CurrentExp, (int)_experienceController.MaxLevelExp);
    }

    protected override void OnDestroy()
    {
        // Without this the controller's events would keep a reference to the destroyed view and go
        // on calling it.
        _experienceController.OnExpChanged -= OnExpChanged;
        _experienceController.OnLevelChanged -= OnLevelChanged;
    }

    public void OnLevelChanged(int level) => _levelTxt.Text = HudText.Format("{0}", level);

    /// <summary>
    /// Both values lose their fraction, so 49.9 of 100 draws as 49.
    /// </summary>
    public void OnExpChanged(float current, float max, float added) => _progress.ViewProgress((int)current, (int)max);
}
