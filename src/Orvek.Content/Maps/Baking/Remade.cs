namespace Orvek.Content;

/// <summary>Something large that is shared while anyone holds it, and made again if it is needed after that.</summary>
internal sealed class Remade<T>
    where T : class
{
    private readonly Lock making = new();
    private readonly WeakReference<T?> made = new(null);

    public T Get(Func<T> make)
    {
        lock (making)
        {
            if (!made.TryGetTarget(out var value))
                made.SetTarget(value = make());
            return value;
        }
    }
}
