using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;

namespace Zintar.Game;

/// <summary>
/// One catchable thing: wanders in its circle, flees while held, runs its catch time down under the
/// craft's catch power and tells its listeners when it is caught and when, caught, it leaves the catch.
/// </summary>
public sealed class LootObject : MonoBehaviour
{
    private LootInfo? _lootInfo;
    private Transform? _parent;
    private bool _isCatchProcess;
    private Action? _onArrived;

    public LootType LootType { get; set; }

    /// <summary>Whether the loot starts wandering at its first frame.</summary>
    public bool IsMoving { get; set; }

    public MoveAreaInfo MoveAreaInfo { get; set; } = new();

    public UICatchView? CatchView { get; set; }

    /// <summary>The full catch time, in seconds at catch power 1.</summary>
    public float CatchTime { get; set; } = 5f;

    /// <summary>Switched off while the loot is caught.</summary>
    public Collider? Collider { get; set; }

    public ItemMover? ItemMover { get; set; }

    public LootAnimator? LootAnimator { get; set; }

    /// <summary>The catch time left; it may end below zero.</summary>
    public float CurrentTime { get; private set; }

    public bool IsCatched { get; private set; }

    /// <summary>The catalogue row given by <see cref="Intialize"/>; null before.</summary>
    public LootInfo? LootInfo => _lootInfo;

    public bool IsCatchProcess
    {
        get => _isCatchProcess;
        set
        {
            if (value != _isCatchProcess)
            {
                LootAnimator?.SetCatching(value);
                CatchView?.SetActive(false);
            }

            _isCatchProcess = value;
            if (ItemMover is not null)
            {
                // Held, it flees anywhere in the outer circle; freed, it wanders back inside the inner one.
                ItemMover.IsCatching = value;
                ItemMover.SetEndPosition(MoveAreaInfo.GetRandomPosition(!value));
            }
        }
    }

    /// <summary>Raised once when the catch time runs out.</summary>
    public event Action<LootObject>? OnCatched;

    /// <summary>Raised when the loot, caught, leaves catch processing.</summary>
    public event Action<LootObject>? OnReleased;

    public void Intialize(LootInfo lootInfo)
    {
        _lootInfo = lootInfo;
        LootType = lootInfo.LootType;
        CatchTime = lootInfo.Health;
        if (ItemMover is not null)
        {
            ItemMover.CatchingMoveSpeed = lootInfo.Speed;
        }

        CurrentTime = CatchTime;
        SetProgress(1f);
        IsCatched = false;
        CatchView?.SetCoins(lootInfo.Cost);
    }

    /// <summary>Runs the catch time down by <paramref name="time"/>; at zero or below the loot is caught.</summary>
    public void SetCatchTime(float time)
    {
        if (IsCatched)
        {
            return;
        }

        CurrentTime -= time;
        if (CurrentTime > 0f)
        {
            CatchView?.SetActive(true);
            SetProgress(CurrentTime / CatchTime);
            return;
        }

        CatchView?.SetActive(false);
        SetProgress(0f);
        IsCatched = true;
        SetActiveCollider(false);
        OnCatched?.Invoke(this);
    }

    public void ReleaseObj()
    {
        if (IsCatched)
        {
            OnReleased?.Invoke(this);
        }

        IsCatchProcess = false;
    }

    /// <summary>Brings a caught or escaped loot back to its free state, full size and unturned.</summary>
    public void ResetState()
    {
        // Cleared first so that leaving the catch sends no release.
        IsCatched = false;
        ReleaseObj();
        CurrentTime = CatchTime;
        SetProgress(1f);
        SetActiveCollider(true);
        KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.Rotation = Quaternion.Identity;
    }

    public void ResetPosition()
    {
        Transform.SetParent(_parent);
        Transform.Position = MoveAreaInfo.GetRandomPosition(false);
    }

    /// <summary>Stops the flight's tweens so a hidden or reset loot keeps the scale and place it is given.</summary>
    internal void KillTweens() => Tweens.Kill(Transform);

    protected override void Awake()
    {
        _parent = Transform.Parent;
        CurrentTime = CatchTime;
        SetProgress(1f);
        IsCatched = false;
        CatchView?.SetActive(false);
    }

    protected override void Start()
    {
        if (!IsMoving || ItemMover is null)
        {
            return;
        }

        ItemMover.SetEndPosition(MoveAreaInfo.GetRandomPosition(!IsCatchProcess));
        _onArrived ??= OnArrived;
        ItemMover.OnGetEndPosition += _onArrived;
    }

    protected override void Update() => ItemMover?.MoveProcessing();

    protected override void OnDisable() => KillTweens();

    private void OnArrived() => ItemMover?.SetEndPosition(MoveAreaInfo.GetRandomPosition(!IsCatchProcess));

    private void SetProgress(float progress) => CatchView?.SetProgress(progress);

    private void SetActiveCollider(bool isActive)
    {
        if (Collider is not null)
        {
            Collider.Enabled = isActive;
        }
    }
}
