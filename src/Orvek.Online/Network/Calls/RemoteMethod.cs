/*
 * Ties a reflected method to a 32-bit key and checks whatever arrives for it. Allows judges the
 * sender, ReadArguments turns the message's values into arguments of exactly the declared types or
 * gives null, and Invoke runs the method with them. Invoke itself checks nothing, so the other two
 * must come first.
 */
using System.Reflection;

namespace Orvek.Online;

/// <summary>A method marked <see cref="RemoteAttribute"/>: its name on the wire, who may send it and what it takes.</summary>
internal sealed class RemoteMethod
{
    private readonly MethodInfo method;
    private readonly From from;
    private readonly (Type Type, bool MayBeNull)[] parameters;

    public RemoteMethod(MethodInfo method, From from)
    {
        (this.method, this.from) = (method, from);
        Key = KeyOf(method);
        var nullability = new NullabilityInfoContext();
        parameters = Array.ConvertAll(
            method.GetParameters(),
            parameter =>
                (parameter.ParameterType, nullability.Create(parameter).WriteState == NullabilityState.Nullable)
        );
    }

    public string Name => method.Name;
    public uint Key { get; }

    /// <summary>The FNV-1a hash of the names of the class and the method.</summary>
    public static uint KeyOf(MethodInfo method)
    {
        var hash = 2166136261;
        // The class is the one that first declared the method, so an override has the key of the
        // method it overrides. Parameters are not hashed, so overloads in one class share a key.
        foreach (var letter in $"{method.GetBaseDefinition().DeclaringType!.Name}.{method.Name}")
            hash = (hash ^ letter) * 16777619;
        return hash;
    }

    public bool Allows(Caller caller, NetworkView view) =>
        from switch
        {
            From.Master => caller.WasMaster,
            From.Owner => view.IsRoomObject ? caller.WasMaster : caller.Sender == view.Owner,
            _ => true,
        };

    /// <summary>The rest of the message as this method's arguments; null unless each is just what it takes.</summary>
    public object?[]? ReadArguments(NetworkClient network, ref MessageReader reader)
    {
        object?[] values;
        try
        {
            values = reader.Values();
        }
        catch (MalformedMessageException)
        {
            return null;
        }

        if (values.Length != parameters.Length)
            return null;

        for (var i = 0; i < values.Length; i++)
        {
            var (declared, mayBeNull) = parameters[i];
            // A boxed int? is just a boxed int, so the value is compared with the underlying type.
            var type = Nullable.GetUnderlyingType(declared) ?? declared;
            var value = Arguments.Resolve(network, values[i]);
            // Enums are matched from plain ints, and only defined members pass: with members 1 and
            // 2, a 3 stays an int and is refused below.
            if (
                value is int number
                && type.IsEnum
                && Enum.ToObject(type, number) is var member
                && Enum.IsDefined(type, member)
            )
                value = member;
            // Types must be equal, not merely convertible: an int for a float parameter refuses
            // the whole call.
            if (value is null ? !mayBeNull : value.GetType() != type)
                return null;
            values[i] = value;
        }
        return values;
    }

    /// <summary>
    /// An exception from the method reaches the caller as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    public void Invoke(Component target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
