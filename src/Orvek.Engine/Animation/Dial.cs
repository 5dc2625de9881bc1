/*
 * Reduces a value to a float behind three delegates, so that numbers and switches are driven
 * alike. OwnerOn comes first: it finds the object, or null, that Read and Write then take and cast
 * back to its own type.
 */
namespace Orvek.Engine;

/// <summary>A number or switch of a component that clips can drive. Make each once and share it between clips.</summary>
public sealed class Dial
{
    private readonly Func<Entity, object?> find;
    private readonly Func<object, float> read;
    private readonly Action<object, float> write;

    private Dial(Func<Entity, object?> find, Func<object, float> read, Action<object, float> write) =>
        (this.find, this.read, this.write) = (find, read, write);

    /// <summary>The object's own switch.</summary>
    public static Dial Active { get; } =
        new(
            entity => entity,
            owner => ((Entity)owner).Active ? 1 : 0,
            (owner, value) => ((Entity)owner).Active = IsOn(value)
        );

    public static Dial Number<T>(Func<T, float> read, Action<T, float> write)
        where T : class =>
        new(entity => entity.Find<T>(), owner => read((T)owner), (owner, value) => write((T)owner, value));

    /// <summary>
    /// Builds on Number, so a switch reads as 1 or 0 and is written through the threshold in IsOn.
    /// </summary>
    public static Dial Switch<T>(Func<T, bool> read, Action<T, bool> write)
        where T : class => Number<T>(owner => read(owner) ? 1 : 0, (owner, value) => write(owner, IsOn(value)));

    internal object? OwnerOn(Entity entity) => find(entity);

    internal float Read(object owner) => read(owner);

    internal void Write(object owner, float value) => write(owner, value);

    /// <summary>
    /// Gives in-between values a definite state: 0.49 is off, 0.5 is on, and NaN is off.
    /// </summary>
    private static bool IsOn(float value) => value >= 0.5f;
}
