using System.Globalization;
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tasks;
using Skyhaul.Platform.Ui;

namespace Zintar.Game;

/// <summary>
/// The player's craft: flies by the joystick at the Speed track's value, turns its models toward the travel
/// direction, shows its engine flame while moving, points a home arrow at the home point while far from it,
/// and tells the camera rig whether it moves. A spent craft flies back to its start point with full health.
/// </summary>
public sealed class HeroController : MonoBehaviour, ITickable
{
    private const float ArrowDistance = 25f;
    private const float ArrowFadePerSecond = 10f;
    private const float MovingThreshold = 9.9999994e-11f;

    // Distance labels are made once per whole metre, so the frame does not build strings.
    // Per craft, not static: games side by side (tests in parallel) must not share a dictionary.
    private readonly Dictionary<int, string> _metreLabels = new();

    private int _shownMetres = -1;

    /// <summary>World units per second at full stick; replaced by the Speed track at creation.</summary>
    public float playerSpeed = 2f;

    internal HealthController? _healthController;

    /// <summary>The model that turns smoothly toward the travel direction.</summary>
    public Transform? Model;

    /// <summary>Turns at once to face the travel direction.</summary>
    public Transform? ModelPlayer;

    /// <summary>Turns at once to face away from the travel direction; <see cref="Model"/> follows it.</summary>
    public Transform? ModelArrow;

    /// <summary>The engine flame, shown exactly while the craft moves.</summary>
    public GameObject? FXMoveFire;

    public Transform? homeArrow;

    public CanvasGroup? homeArrowCanvasGroup;

    public Label? homeArrowText;

    /// <summary>The rendering camera; the distance label faces along it.</summary>
    public Camera? CameraMain;

    /// <summary>The home point the arrow points to.</summary>
    public Transform? Target;

    private CharacterController? controller;

    private PlayerActions? playerInput;

    public bool IsMoving;

    private TransitionScreen? _transitionScreen;
    private SignalBus? _signalBus;

    /// <summary>The share of the remaining turn <see cref="Model"/> makes each frame.</summary>
    public float rotateSpeed = 0.5f;

    private UpdateInfoSettings? _updateInfoSettings;
    private LootInfoStorage? _lootInfoStorage;
    private CameraController? _cameraController;

    public HealthController? Health => _healthController;

    public void Construct(UpdateInfoSettings updateInfoSettings, TransitionScreen transitionScreen, SignalBus signalBus,
        LootInfoStorage lootInfoStorage, CameraController cameraController)
    {
        _updateInfoSettings = updateInfoSettings;
        _transitionScreen = transitionScreen;
        _signalBus = signalBus;
        _lootInfoStorage = lootInfoStorage;
        _cameraController = cameraController;
    }

    public void Tick()
    {
        var move = playerInput?.Move.ReadValue() ?? Vector2.Zero;
        var step = Time.DeltaTime * playerSpeed;
        controller?.Move(new Vector3(move.X * step, 0f, move.Y * step));

        var direction = new Vector3(move.X, 0f, move.Y);
        IsMoving = direction.LengthSquared() >= MovingThreshold;
        if (IsMoving)
        {
            if (ModelArrow is not null)
            {
                ModelArrow.Rotation = Mathf.LookRotation(-direction, Vector3.UnitY);
            }

            if (ModelPlayer is not null)
            {
                ModelPlayer.Rotation = Mathf.LookRotation(direction, Vector3.UnitY);
            }
        }

        FXMoveFire?.SetActive(IsMoving);
        if (IsMoving && Model is not null && ModelArrow is not null)
        {
            // A fixed share per frame, whatever the frame time: the turn eases in over a few frames.
            Model.Rotation = Quaternion.Lerp(Model.Rotation, ModelArrow.Rotation, rotateSpeed);
        }

        ArrowProcessing();
        _cameraController?.SetMoveCameraState(IsMoving);
    }

    protected override void Awake()
    {
        if (_cameraController is not null)
        {
            Transform.Position = _cameraController.GetHeroStartPosition();
        }

        playerInput = new PlayerActions();
        controller = GetComponent<CharacterController>();
        playerInput.Enable();

        _signalBus?.Subscribe<UpgradeFireSignal>(this, OnUpdateHero);
        _signalBus?.Subscribe<ApplyHeroDamageSignal>(this, OnHeroDamage);

        playerSpeed = Track(UpdateType.Speed);
        if (_healthController is not null)
        {
            _healthController.UpdateMaxHealthValue(Track(UpdateType.HP));
            _healthController.OnHeroDead += OnHeroDead;
        }
    }

    protected override void Start() => _transitionScreen?.Hide();

    protected override void OnEnable() => playerInput?.Enable();

    protected override void OnDisable() => playerInput?.Disable();

    private float Track(UpdateType type) => _updateInfoSettings?.GetUpdateInfoByType(type)?.CurrentValue() ?? 0f;

    private void ArrowProcessing()
    {
        if (homeArrow is null || Target is null)
        {
            return;
        }

        var distance = Vector3.Distance(homeArrow.Position, Target.Position);
        var fade = ArrowFadePerSecond * Time.DeltaTime;
        if (distance <= ArrowDistance)
        {
            if (homeArrowCanvasGroup is not null && homeArrowCanvasGroup.Alpha != 0f)
            {
                homeArrowCanvasGroup.Alpha = Mathf.MoveTowards(homeArrowCanvasGroup.Alpha, 0f, fade);
            }

            return;
        }

        if (homeArrowCanvasGroup is not null && homeArrowCanvasGroup.Alpha != 1f)
        {
            homeArrowCanvasGroup.Alpha = Mathf.MoveTowards(homeArrowCanvasGroup.Alpha, 1f, fade);
        }

        var craft = Transform.Position;
        var toHome = new Vector3(Target.Position.X - craft.X, 0f, Target.Position.Z - craft.Z);
        homeArrow.LocalRotation = Mathf.Euler(0f, 0f, SignedAngle(Vector3.UnitZ, toHome, homeArrow.Forward));

        if (homeArrowText is not null)
        {
            homeArrowText.Text = MetreLabel(distance);
            if (CameraMain is not null)
            {
                homeArrowText.Transform.Rotation = Mathf.LookRotation(CameraMain.Forward, Vector3.UnitY);
            }
        }
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, positive when their cross product leans along <paramref name="axis"/>.</summary>
    internal static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var root = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        var angle = root < 1e-15f ? 0f : MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to) / root, -1f, 1f)) * Mathf.Rad2Deg;
        return Vector3.Dot(Vector3.Cross(from, to), axis) >= 0f ? angle : -angle;
    }

    private string MetreLabel(float distance)
    {
        // Whole metres as "f0" rounds them: halves away from zero.
        var metres = (int)MathF.Round(distance, MidpointRounding.AwayFromZero);
        if (metres == _shownMetres && homeArrowText is not null)
        {
            return homeArrowText.Text;
        }

        _shownMetres = metres;
        if (!_metreLabels.TryGetValue(metres, out var label))
        {
            label = metres.ToString(CultureInfo.InvariantCulture) + "m";
            _metreLabels[metres] = label;
        }

        return label;
    }

    private void OnUpdateHero(UpgradeFireSignal signal)
    {
        switch (signal.UpdateType)
        {
            case UpdateType.HP:
                _healthController?.UpdateMaxHealthValue(signal.UpdaterInfo.CurrentValue());
                break;
            case UpdateType.Speed:
                playerSpeed = signal.UpdaterInfo.CurrentValue();
                break;
        }
    }

    private void OnHeroDamage(ApplyHeroDamageSignal signal) => _healthController?.SetDamage(signal.Damage);

    private void OnHeroDead() => ResetPlayer().Forget();

    private async Task ResetPlayer()
    {
        if (controller is not null)
        {
            controller.Enabled = false;
        }

        await Frames.EndOfFrame();
        if (_cameraController is not null)
        {
            Transform.Position = _cameraController.GetHeroStartPosition();
        }

        await Frames.EndOfFrame();
        if (controller is not null)
        {
            controller.Enabled = true;
        }

        _healthController?.UpdateMaxHealthValue(Track(UpdateType.HP));
        _lootInfoStorage?.ClearAll();
    }
}
