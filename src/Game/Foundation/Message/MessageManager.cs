namespace Common.Message;

/// <summary>
/// The channel of one message type. Handlers are kept in an immutable array that is swapped
/// on every change, so a dispatch works on the list it read at its start.
/// </summary>
public static class MessageManager<T> where T : IMessage
{
    private static Action<T>[] _event = [];

    public static void Register(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        while (true)
        {
            var current = Volatile.Read(ref _event);
            var next = new Action<T>[current.Length + 1];
            current.CopyTo(next, 0);
            next[^1] = handler;
            if (ReferenceEquals(Interlocked.CompareExchange(ref _event, next, current), current))
                return;
        }
    }

    /// <summary>Removes the last registration equal to <paramref name="handler"/> (same target and method).</summary>
    public static void UnRegister(Action<T> handler)
    {
        if (handler is null) return;
        while (true)
        {
            var current = Volatile.Read(ref _event);
            var index = Array.LastIndexOf(current, handler);
            if (index < 0) return;
            var next = new Action<T>[current.Length - 1];
            Array.Copy(current, 0, next, 0, index);
            Array.Copy(current, index + 1, next, index, current.Length - index - 1);
            if (ReferenceEquals(Interlocked.CompareExchange(ref _event, next, current), current))
                return;
        }
    }

    public static void Register(IMessageHandler<T> handler) => Register(Bind(handler));

    public static void UnRegister(IMessageHandler<T> handler) => UnRegister(Bind(handler));

    /// <summary>Calls every handler registered at the start of the call, in order; an exception stops the rest.</summary>
    public static void Dispatch(T command)
    {
        var handlers = Volatile.Read(ref _event);
        for (var i = 0; i < handlers.Length; i++)
            handlers[i](command);
    }

    // A delegate built anew over the same object and method compares equal to an earlier one.
    private static Action<T> Bind(IMessageHandler<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return handler.Handle;
    }
}
