using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Tasks;

/// <summary>Starting a task without waiting for it, without losing its failure.</summary>
public static class FireAndForget
{
    /// <summary>
    /// Lets the task run on by itself (it has already run up to its first await). If it fails, the failure
    /// goes to the debug log; a cancelled task is not a failure.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            LogFailure(task);
            return;
        }

        task.ContinueWith(
            static t => LogFailure(t),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void LogFailure(Task task)
    {
        if (task.Exception is not { } failure)
        {
            return;
        }

        foreach (var inner in failure.InnerExceptions)
        {
            if (inner is not OperationCanceledException)
            {
                CallbackGuard.Report(inner, "Fire-and-forget task");
            }
        }
    }
}
