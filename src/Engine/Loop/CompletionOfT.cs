/*
 * Stores one outcome and gives it to each awaiter through a task source of its own. Sources made
 * while pending collect in a list; the first TrySet call that succeeds stores the outcome and
 * completes them in the order they came, and later requests get a task that is already complete.
 */
using System.Runtime.CompilerServices;

namespace Dodirov.Engine;

#pragma warning disable RS0030 // This is the wrapper that the ban on TaskCompletionSource points to.

/// <summary>A result that is given once and awaited by any number of flows, which all resume inside the call that gives it.</summary>
public class Completion<T>
{
    private readonly List<TaskCompletionSource<T>> _waiters = [];
    private T _result = default!;
    private Exception? _error;
    private CancellationToken _cancellation;

    public CompletionStatus Status { get; private set; }

    public bool IsPending => Status == CompletionStatus.Pending;

    /// <summary>A task of the caller's own: a shared one would resume only its first awaiter inside the completing call.</summary>
    public Task<T> Task
    {
        get
        {
            // Made without the option for asynchronous continuations, which would push awaiters
            // out of the completing call.
            var waiter = new TaskCompletionSource<T>();
            if (IsPending)
                _waiters.Add(waiter);
            else
                Resume(waiter);
            return waiter.Task;
        }
    }

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    public bool TrySetResult(T result) => TryComplete(CompletionStatus.Succeeded, result: result);

    /// <summary>
    /// A cancellation passed as an error ends as Canceled with its own token, not as Faulted.
    /// </summary>
    public bool TrySetException(Exception error) =>
        error is OperationCanceledException canceled
            ? TrySetCanceled(canceled.CancellationToken)
            : TryComplete(CompletionStatus.Faulted, error: error);

    public bool TrySetCanceled(CancellationToken cancellation = default) =>
        TryComplete(CompletionStatus.Canceled, cancellation: cancellation);

    private bool TryComplete(
        CompletionStatus status,
        T result = default!,
        Exception? error = null,
        CancellationToken cancellation = default
    )
    {
        // The first outcome wins; later attempts return false and change nothing.
        if (!IsPending)
            return false;

        (Status, _result, _error, _cancellation) = (status, result, error, cancellation);
        // Status is already set here, so a resumed flow that asks for Task again completes at once
        // and does not add to the list being walked.
        foreach (var waiter in _waiters)
            Resume(waiter);
        _waiters.Clear();
        return true;
    }

    private void Resume(TaskCompletionSource<T> waiter)
    {
        if (_error is not null)
            waiter.SetException(_error);
        else if (Status == CompletionStatus.Canceled)
            waiter.SetCanceled(_cancellation);
        else
            waiter.SetResult(_result);
    }
}
