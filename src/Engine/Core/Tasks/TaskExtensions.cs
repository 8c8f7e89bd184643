using Engine.Diagnostics;

namespace Engine.Core.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a flow run on without being awaited; a failure is logged instead of lost. Cancellation is not a failure.</summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted) Observe(task);
        else task.ContinueWith(Observe, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Observe(Task task)
    {
        if (!task.IsFaulted) return;
        var error = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        if (error is OperationCanceledException) return;
        Log.Exception(error);
    }
}
