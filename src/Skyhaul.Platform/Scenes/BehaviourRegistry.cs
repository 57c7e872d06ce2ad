using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Scenes;

/// <summary>
/// The live behaviours of one host in enable order: those waiting for Start, and those that override
/// Update or LateUpdate. Removal during a pass leaves a hole that is closed after the pass, so
/// iteration never allocates and never skips a neighbour.
/// </summary>
internal sealed class BehaviourRegistry
{
    private readonly List<MonoBehaviour> _pendingStart = new(64);
    private readonly SlotList _updates = new(isLate: false);
    private readonly SlotList _lateUpdates = new(isLate: true);

    public int UpdateCount => _updates.LiveCount;

    public void OnEnabled(MonoBehaviour behaviour)
    {
        if (!behaviour.HasStarted)
        {
            _pendingStart.Add(behaviour);
        }

        if (behaviour.Callbacks.HasUpdate)
        {
            _updates.Add(behaviour);
        }

        if (behaviour.Callbacks.HasLateUpdate)
        {
            _lateUpdates.Add(behaviour);
        }
    }

    public void OnDisabled(MonoBehaviour behaviour)
    {
        _updates.Remove(behaviour);
        _lateUpdates.Remove(behaviour);
    }

    public void RunStarts()
    {
        // Behaviours enabled by a Start wait for the next frame's pass.
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _pendingStart[i];
            // Enabled is live and not yet started: anything else was started, switched off or destroyed meanwhile.
            if (behaviour.LifecycleState == LifecycleState.Enabled)
            {
                CallbackGuard.Run(behaviour, "Start", static b => b.InvokeStart());
            }
        }

        _pendingStart.RemoveRange(0, count);
    }

    public void RunUpdates() => _updates.Run();

    public void RunLateUpdates() => _lateUpdates.Run();

    private sealed class SlotList
    {
        private readonly List<MonoBehaviour?> _items = new(256);
        private readonly bool _isLate;
        private int _holes;
        private bool _running;

        public SlotList(bool isLate) => _isLate = isLate;

        public int LiveCount => _items.Count - _holes;

        public void Add(MonoBehaviour behaviour)
        {
            if (Slot(behaviour) >= 0)
            {
                return;
            }

            SetSlot(behaviour, _items.Count);
            _items.Add(behaviour);
        }

        public void Remove(MonoBehaviour behaviour)
        {
            var slot = Slot(behaviour);
            if (slot < 0)
            {
                return;
            }

            _items[slot] = null;
            SetSlot(behaviour, -1);
            _holes++;
            if (!_running)
            {
                Compact();
            }
        }

        public void Run()
        {
            _running = true;
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var behaviour = _items[i];
                // Live but not started yet (enabled since this frame's Start phase): its first Update waits for Start.
                if (behaviour is null || behaviour.LifecycleState != LifecycleState.Started)
                {
                    continue;
                }

                if (_isLate)
                {
                    CallbackGuard.Run(behaviour, "LateUpdate", static b => b.InvokeLateUpdate());
                }
                else
                {
                    CallbackGuard.Run(behaviour, "Update", static b => b.InvokeUpdate());
                }
            }

            _running = false;
            if (_holes > 0)
            {
                Compact();
            }
        }

        private void Compact()
        {
            var write = 0;
            for (var read = 0; read < _items.Count; read++)
            {
                var behaviour = _items[read];
                if (behaviour is null)
                {
                    continue;
                }

                _items[write] = behaviour;
                SetSlot(behaviour, write);
                write++;
            }

            _items.RemoveRange(write, _items.Count - write);
            _holes = 0;
        }

        private int Slot(MonoBehaviour behaviour) => _isLate ? behaviour.LateUpdateSlot : behaviour.UpdateSlot;

        private void SetSlot(MonoBehaviour behaviour, int slot)
        {
            if (_isLate)
            {
                behaviour.LateUpdateSlot = slot;
            }
            else
            {
                behaviour.UpdateSlot = slot;
            }
        }
    }
}
