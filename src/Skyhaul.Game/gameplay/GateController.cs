using Skyhaul.Game.Economy;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Zintar.Game;

/// <summary>
/// A level gate: two door wings and a blocking collider that open once the player's level reaches the gate's.
/// While closed, an alert with the level to reach shows as long as something is inside the gate's relay.
/// </summary>
public sealed class GateController : MonoBehaviour
{
    private const float OpenSeconds = 3f;

    private ExperienceController? _experienceController;
    private CameraController? _cameraController;
    private Action? _showAlert;
    private Action? _hideAlert;

    /// <summary>The player level at which the gate opens; -1 never opens.</summary>
    public int GateLevel;

    /// <summary>The number the alert shows, independent of <see cref="GateLevel"/>.</summary>
    public int ViewGateLevel;

    public Collider? Collider;

    public ActionObject? ActionObject;

    public Label? AlarmMessage;

    /// <summary>The alert is visible while this canvas is enabled.</summary>
    public Canvas? TextCanvas;

    public Transform? LeftGate;

    public Transform? RightGate;

    /// <summary>The local x the wings slide out to, one each way.</summary>
    internal float EndValue = 7f;

    internal bool _isOpen;

    public bool IsOpen => _isOpen;

    public void Construct(ExperienceController experienceController, CameraController cameraController)
    {
        _experienceController = experienceController;
        _cameraController = cameraController;
        experienceController.OnLevelChanged += OnLevelChanged;
    }

    protected override void Awake()
    {
        CheckOpen(_experienceController?.Level ?? 0);
        if (_isOpen)
        {
            return;
        }

        if (AlarmMessage is not null)
        {
            AlarmMessage.Text = ViewGateLevel + " lvl";
        }

        HideAlert();
        _showAlert = ShowAlert;
        _hideAlert = HideAlert;
        if (ActionObject is not null)
        {
            ActionObject.OnEnter += _showAlert;
            ActionObject.OnExit += _hideAlert;
        }
    }

    private void OnLevelChanged(int level)
    {
        if (level == -1 || _isOpen || level < GateLevel || GateLevel == -1)
        {
            return;
        }

        Open();
        if (_isOpen)
        {
            _cameraController?.SetTargetMarker(Transform);
        }
    }

    private void CheckOpen(int level)
    {
        if (level >= GateLevel && GateLevel != -1)
        {
            Open();
        }
    }

    private void ShowAlert() => SetAlert(true);

    private void HideAlert() => SetAlert(false);

    private void SetAlert(bool visible)
    {
        if (TextCanvas is not null)
        {
            TextCanvas.Enabled = visible;
        }
    }

    private void Open()
    {
        if (GateLevel == -1)
        {
            return;
        }

        _isOpen = true;
        if (Collider is not null)
        {
            Collider.Enabled = false;
        }

        if (ActionObject is not null)
        {
            ActionObject.OnEnter -= _showAlert;
            ActionObject.OnExit -= _hideAlert;
        }

        HideAlert();
        LeftGate?.DOLocalMoveX(-EndValue, OpenSeconds);
        RightGate?.DOLocalMoveX(EndValue, OpenSeconds);
    }
}
