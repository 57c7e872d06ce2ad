/*
 * Takes objects and components apart in two stages: Schedule records a request, and RunDue later
 * carries out those that have come due through DestroyNow. Delayed requests wait in their own list
 * and move to the due list once the clock reaches their time. A game object goes with its whole
 * subtree, a lone component by itself; either way OnDisable comes before OnDestroy, then
 * subscriptions end and the state becomes Destroyed.
 */
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Scenes;

/// <summary>Destroys objects at the end of the frame, or once their delay of game time has passed.</summary>
internal sealed class DestroyQueue
{
    private readonly FrameClock _clock;
    private readonly List<SceneObject> _due = new();
    private readonly List<(SceneObject Target, float At)> _delayed = new();

    public DestroyQueue(FrameClock clock) => _clock = clock;

    public void Schedule(SceneObject target, float delay)
    {
        if (delay > 0f)
        {
            // The target is not marked pending while it waits, so an immediate request can still
            // overtake the delay. With 10 elapsed, a delay of 2.5 is stored as 12.5.
            _delayed.Add((target, _clock.Elapsed + delay));
            return;
        }

        if (target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        _due.Add(target);
    }

    public void RunDue(GameHost host)
    {
        var now = host.Clock.Elapsed;
        // Runs backwards because RemoveAt then shifts only entries already visited.
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].At <= now)
            {
                var target = _delayed[i].Target;
                _delayed.RemoveAt(i);
                // A delay of 0 takes the immediate branch, which drops a target that is already
                // queued.
                Schedule(target, 0f);
            }
        }

        // OnDestroy may destroy more; those go in the same pass.
        for (var i = 0; i < _due.Count; i++)
        {
            DestroyNow(host, _due[i]);
        }

        _due.Clear();
    }

    public void DestroyNow(GameHost host, SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case GameObject gameObject:
                DestroyObject(host, gameObject);
                break;
            // A transform is itself a component, so this case has to precede the general one;
            // destroying a transform destroys its whole object.
            case Transform transform:
                DestroyObject(host, transform.GameObject);
                break;
            case Component component:
                TearDown(component);
                component.GameObject.RemoveComponent(component);
                break;
        }
    }

    private static void DestroyObject(GameHost host, GameObject gameObject)
    {
        var buffer = host.Lifecycle.RentBuffer();
        gameObject.CollectInChildren(buffer, includeInactive: true);
        foreach (var component in buffer)
        {
            component.IsDestroyPending = true;
            if (component is Behaviour behaviour)
            {
                CallbackGuard.Run(behaviour, "OnDisable", static b => b.DisableForDestroy());
            }
        }

        // A separate loop, so the whole subtree has been through the disable step before the first
        // OnDestroy runs.
        foreach (var component in buffer)
        {
            // A component whose creation callback has not run gets no OnDestroy. One just disabled
            // is in Awake or Disabled, and both still count as awake.
            if (component.IsAwake)
            {
                CallbackGuard.Run(component, "OnDestroy", static c => c.OnDestroyInternal());
            }

            component.EndSubscriptions();
            component.LifecycleState = LifecycleState.Destroyed;
            component.GameObject.MarkDestroyed();
        }

        host.Lifecycle.ReturnBuffer(buffer);
        var transform = gameObject.Transform;
        // Only the top object is unlinked; those below stay attached to it and were marked
        // destroyed in the loop.
        if (transform.ParentTransform is not null)
        {
            transform.ParentTransform.Children.Remove(transform);
        }
        else
        {
            gameObject.Scene.RemoveRoot(gameObject);
        }

        gameObject.MarkDestroyed();
    }

    private static void TearDown(Component component)
    {
        component.IsDestroyPending = true;
        if (component is Behaviour behaviour)
        {
            CallbackGuard.Run(behaviour, "OnDisable", static b => b.DisableForDestroy());
        }

        if (component.IsAwake)
        {
            CallbackGuard.Run(component, "OnDestroy", static c => c.OnDestroyInternal());
        }

        component.EndSubscriptions();
        component.LifecycleState = LifecycleState.Destroyed;
    }
}
