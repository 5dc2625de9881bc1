/*
 * Builds a table of marked methods for each component class on first use and keeps it. Of looks up
 * a method about to be called, and Find looks up a key among an object's components; both go
 * through TableOf.
 */
using System.Reflection;

namespace Orvek.Online;

/// <summary>Finds the remote methods of components, looking at each class once.</summary>
internal sealed class RemoteMethods
{
    /// <summary>
    /// Only a class's own methods, private ones too; inherited ones come from the base class's
    /// table.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, Dictionary<uint, RemoteMethod>> known = [];

    public RemoteMethod Of(Component target, MethodInfo method) =>
        TableOf(target.GetType()).GetValueOrDefault(RemoteMethod.KeyOf(method))
        ?? throw new ArgumentException($"{method.Name} of {target} is not marked [Remote].");

    /// <summary>The first component of an object that has the method of that key.</summary>
    public (Component, RemoteMethod)? Find(Entity entity, uint key)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (TableOf(entity.Components[i].GetType()).TryGetValue(key, out var method))
                return (entity.Components[i], method);
        }
        return null;
    }

    private Dictionary<uint, RemoteMethod> TableOf(Type type)
    {
        if (known.TryGetValue(type, out var table))
            return table;

        // Starts from a copy, so that a derived class's methods do not get into its base's table.
        // The recursion ends at Component.
        table = type == typeof(Component) ? [] : new(TableOf(type.BaseType!));
        foreach (var method in type.GetMethods(Declared))
        {
            // An unmarked override is skipped, but the base's entry remains and its virtual call
            // runs the override. One marked again repeats the key and throws below.
            if (method.GetCustomAttribute<RemoteAttribute>(inherit: false) is not { } mark)
                continue;

            var remote = new RemoteMethod(method, mark.From);
            if (!table.TryAdd(remote.Key, remote))
                throw new InvalidOperationException($"{type.Name} has two remote methods named {method.Name}.");
        }
        return known[type] = table;
    }
}
