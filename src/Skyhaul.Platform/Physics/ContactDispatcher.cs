using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Runs the contact callbacks of one step in event order: for each contact, first the earlier
/// collider's object (then its body's object, if another), then the later one's. Only live behaviours
/// hear them; a callback that throws is logged and the rest still run.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly List<MonoBehaviour> _receivers = new(16);

    public void Deliver(IReadOnlyList<ContactEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            DeliverSide(e.Pair.First, e.Pair.FirstBody, e.Pair.Second, e.Kind);
            DeliverSide(e.Pair.Second, e.Pair.SecondBody, e.Pair.First, e.Kind);
        }
    }

    private void DeliverSide(Collider self, Rigidbody? body, Collider other, ContactKind kind)
    {
        Collision? collision = null;
        DeliverTo(self.GameObject, other, kind, ref collision);
        if (body is not null && !ReferenceEquals(body.GameObject, self.GameObject))
        {
            DeliverTo(body.GameObject, other, kind, ref collision);
        }
    }

    private static string CallbackName(ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => "OnTriggerEnter",
        ContactKind.TriggerExit => "OnTriggerExit",
        _ => "OnCollisionEnter",
    };

    private void DeliverTo(GameObject target, Collider other, ContactKind kind, ref Collision? collision)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        // Callbacks may add or remove components, so run over a copy; nested rounds stack on top.
        var start = _receivers.Count;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour behaviour)
            {
                _receivers.Add(behaviour);
            }
        }

        for (var i = start; i < _receivers.Count; i++)
        {
            var behaviour = _receivers[i];
            if (!behaviour.IsActiveAndEnabled || behaviour.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter:
                        behaviour.OnTriggerEnter(other);
                        break;
                    case ContactKind.TriggerExit:
                        behaviour.OnTriggerExit(other);
                        break;
                    default:
                        behaviour.OnCollisionEnter(collision ??= new Collision(other));
                        break;
                }
            }
            catch (Exception exception)
            {
                CallbackGuard.Report(exception, CallbackName(kind), behaviour);
            }
        }

        _receivers.RemoveRange(start, _receivers.Count - start);
    }
}
