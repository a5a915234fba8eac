namespace Krum.Engine;

/// <summary>
/// An event whose subscriptions belong to components: <see cref="Subscribe"/> ties a handler to its owner,
/// and the runtime removes it when the owner is destroyed, as it stops the owner's routines. Handlers run
/// synchronously in subscription order; one added or removed while the signal is being raised takes effect
/// from the next raise. Raising allocates nothing.
/// </summary>
public abstract class SignalBase<THandler> where THandler : Delegate
{
    private THandler[] _handlers = [];

    protected THandler[] Handlers => _handlers;

    public int SubscriberCount => _handlers.Length;

    /// <summary>Adds a handler that lives as long as <paramref name="owner"/>.</summary>
    public void Subscribe(Component owner, THandler handler)
    {
        Add(handler);
        owner.OnDestroyed(() => Remove(handler));
    }

    /// <summary>Removes one subscription of the handler before its owner is gone (the last one added first).</summary>
    public void Unsubscribe(THandler handler) => Remove(handler);

    /// <summary>An unowned subscription, for code that outlives every component (tests, hosts).</summary>
    public void operator +=(THandler handler) => Add(handler);

    public void operator -=(THandler handler) => Remove(handler);

    private void Add(THandler handler)
    {
        var next = new THandler[_handlers.Length + 1];
        _handlers.CopyTo(next, 0);
        next[^1] = handler;
        _handlers = next;
    }

    private void Remove(THandler handler)
    {
        int index = Array.LastIndexOf(_handlers, handler);
        if (index < 0) return;
        var next = new THandler[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, index);
        Array.Copy(_handlers, index + 1, next, index, _handlers.Length - index - 1);
        _handlers = next;
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (var handler in Handlers) handler();
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var handler in Handlers) handler(value);
    }
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var handler in Handlers) handler(first, second);
    }
}
