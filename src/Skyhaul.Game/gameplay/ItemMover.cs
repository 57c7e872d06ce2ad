using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>Walks its object in straight lines toward a target and reports each arrival; the loot drives it.</summary>
public sealed class ItemMover : MonoBehaviour
{
    private Vector3 _endPosition;

    /// <summary>The visual turned to face each new target.</summary>
    public Transform? Model { get; set; }

    /// <summary>Wandering speed, units per second.</summary>
    public float MoveSpeed { get; set; } = 2f;

    /// <summary>Fleeing speed while a ray holds the loot, units per second.</summary>
    public float CatchingMoveSpeed { get; set; } = 15f;

    public bool IsCatching { get; set; }

    private float Speed => IsCatching ? CatchingMoveSpeed : MoveSpeed;

    /// <summary>Raised on arrival, from inside <see cref="MoveProcessing"/>.</summary>
    public event Action? OnGetEndPosition;

    public void SetEndPosition(Vector3 target)
    {
        _endPosition = target;
        var direction = target - Transform.Position;
        if (Model is not null && direction.Length() > 0.00001f)
        {
            // Turned only when a target is set, not while moving.
            Model.Rotation = Mathf.LookRotation(Vector3.Normalize(direction));
        }
    }

    public void MoveProcessing()
    {
        var step = Speed * Time.DeltaTime;
        Transform.Position = Mathf.MoveTowards(Transform.Position, _endPosition, step);
        if (Vector3.Distance(Transform.Position, _endPosition) < 0.001f)
        {
            OnGetEndPosition?.Invoke();
        }
    }
}
