using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>
/// A trigger relay: tells its subscribers when something enters or leaves its trigger. It looks at
/// nothing and counts nothing; the physics layers decide what can touch it.
/// </summary>
public class ActionObject : MonoBehaviour
{
    /// <summary>The relay's trigger.</summary>
    protected internal Collider? TriggerCollider { get; set; }

    public event Action? OnEnter;

    public event Action? OnExit;

    public virtual void SetActive(bool isActive)
    {
        if (TriggerCollider is not null)
        {
            TriggerCollider.Enabled = isActive;
        }
    }

    public virtual void ResetState()
    {
        if (TriggerCollider is not null)
        {
            TriggerCollider.Enabled = true;
        }
    }

    protected override void OnTriggerEnter(Collider other) => OnEnter?.Invoke();

    protected override void OnTriggerExit(Collider other) => OnExit?.Invoke();
}
