using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Assets;

/// <summary>
/// One load by address. It always ends on a later frame than the one that asked, then says whether it
/// succeeded; a failure has its reason in <see cref="Error"/> and in the log.
/// </summary>
public abstract class AssetRequest
{
    private Action<AssetRequest>? _completed;
    private TaskCompletionSource? _ended;

    internal AssetRequest(string address, int priority, int requestedFrame)
    {
        Address = address;
        Priority = priority;
        RequestedFrame = requestedFrame;
    }

    public string Address { get; }

    /// <summary>Among requests due in the same frame, higher priorities run first.</summary>
    public int Priority { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Runs once when the request ends; a handler added after that runs at once.</summary>
    public event Action<AssetRequest>? Completed
    {
        add
        {
            if (value is null)
            {
                return;
            }

            if (IsDone)
            {
                value(this);
                return;
            }

            _completed += value;
        }

        remove => _completed -= value;
    }

    /// <summary>Ends when the request ends, whatever the outcome (it never faults; read <see cref="Succeeded"/>).</summary>
    public Task Task => IsDone ? Task.CompletedTask : (_ended ??= new TaskCompletionSource()).Task;

    internal int RequestedFrame { get; }

    public override string ToString() => "\"" + Address + "\"";

    internal abstract void Execute(AssetLoader loader);

    internal void Finish(string? error)
    {
        IsDone = true;
        Succeeded = error is null;
        Error = error;
        if (error is not null)
        {
            Log.Error(error);
        }

        var handlers = _completed;
        _completed = null;
        if (handlers is not null)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                // One failing listener must not keep the others from hearing of the end.
                try
                {
                    ((Action<AssetRequest>)handler)(this);
                }
                catch (Exception e)
                {
                    CallbackGuard.Report(e, "Completed handler of the load", this);
                }
            }
        }

        _ended?.SetResult();
    }
}
