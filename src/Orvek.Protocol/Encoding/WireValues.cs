/*
 * Writes a boxed value as a kind byte followed by its content, and reads it back as the same .NET
 * type. An array has one kind for all its items, then their count, then the bare items. The Types
 * table ties the two directions together: KindOf searches it when writing, and an array's item
 * type is looked up in it when reading. An enumeration member leaves as an int through Plain, and
 * becomes a member again only when the receiver asks for its type through As.
 */
namespace Orvek.Protocol;

/// <summary>Encodes the values of properties and arguments, each with its kind. Enumerations travel as integers.</summary>
public static class WireValues
{
    /// <summary>
    /// Values refuses a message that still has bytes left after this many values.
    /// </summary>
    private const int MostArguments = 16;

    /// <summary>What a value is: the byte that goes before it.</summary>
    private enum Kind : byte
    {
        /// <summary>
        /// These numbers travel on the wire and are also positions in Types, so a new kind needs
        /// its type at the same position there, and a case in both WriteBare and ReadBare.
        /// </summary>
        Null,
        Bool,
        Byte,
        Int,
        Float,
        Double,
        Text,
        Vector2,
        Vector3,
        Rotation,
        Peer,
        Array,
    }

    /// <summary>The type of each <see cref="Kind"/> that is neither null nor an array.</summary>
    private static readonly Type?[] Types =
    [
        null,
        typeof(bool),
        typeof(byte),
        typeof(int),
        typeof(float),
        typeof(double),
        typeof(string),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Quaternion),
        typeof(PeerNumber),
        null,
    ];

    /// <summary>A value as the other end will hold it.</summary>
    public static object? Plain(object? value) =>
        value is Enum member ? Convert.ToInt32(member, provider: null) : value;

    public static MessageWriter Value(this MessageWriter writer, object? value)
    {
        if (value is not Array array)
        {
            // This must come before KindOf, which knows int but no enumeration type.
            value = Plain(value);
            return value is null ? writer.Enum(Kind.Null) : WriteBare(writer.Enum(KindOf(value.GetType())), value);
        }

        // The items' type is looked up as declared, without Plain, so an array of enumerations, of
        // objects or of arrays is refused. A byte array of 7 and 9 becomes 11, 2, 2, 7, 9: array,
        // byte, two items, then the items.
        writer.Enum(Kind.Array).Enum(KindOf(array.GetType().GetElementType()!)).Count(array.Length);
        // Items carry no kind of their own, so a null among strings could not be told from text.
        foreach (var item in array)
            WriteBare(writer, item ?? throw new ArgumentException("An array that is sent cannot hold null."));
        return writer;
    }

    public static object? Value(this ref MessageReader reader)
    {
        var kind = reader.Enum<Kind>();
        if (kind != Kind.Array)
            return ReadBare(ref reader, kind);

        kind = reader.Enum<Kind>();
        // Null and Array have no type in the table, so nesting ends here and reading never
        // recurses.
        var type = Types[(int)kind] ?? throw new MalformedMessageException("an array of nothing or of arrays");
        // ListLength refuses a count above the bytes that are left, so a short message cannot
        // demand a huge array. The result is a true int[] or string[], which As can match
        // directly.
        var array = Array.CreateInstance(type, reader.ListLength());
        for (var i = 0; i < array.Length; i++)
            array.SetValue(ReadBare(ref reader, kind), i);
        return array;
    }

    /// <summary>Reads values up to the end of the message.</summary>
    public static object?[] Values(this ref MessageReader reader)
    {
        List<object?> values = [];
        // The loop ends at the end of the message or at the limit; bytes still unread after it
        // mean the limit was passed.
        while (reader.HasMore && values.Count < MostArguments)
            values.Add(reader.Value());
        return reader.HasMore ? throw new MalformedMessageException("too many arguments") : [.. values];
    }

    /// <summary>Reads a received value as a <typeparamref name="T"/>, widening numbers and checking enumerations.</summary>
    public static T As<T>(object? value, T fallback) =>
        value switch
        {
            T same => same,
            int number when typeof(T).IsEnum => Members<T>.ByNumber.GetValueOrDefault(number, fallback),
            byte number when typeof(T) == typeof(int) => (T)(object)(int)number,
            int number when typeof(T) == typeof(float) => (T)(object)(float)number,
            int number when typeof(T) == typeof(double) => (T)(object)(double)number,
            float number when typeof(T) == typeof(double) => (T)(object)(double)number,
            _ => fallback,
        };

    /// <summary>
    /// The match is exact, and IndexOf gives -1 for a type not listed, such as long, which the test
    /// for more than 0 turns away.
    /// </summary>
    private static Kind KindOf(Type type) =>
        Array.IndexOf(Types, type) is > 0 and var kind
            ? (Kind)kind
            : throw new ArgumentException($"A {type.Name} cannot be sent.");

    /// <summary>
    /// KindOf has already accepted the type, so the last case can only be a PeerNumber.
    /// </summary>
    private static MessageWriter WriteBare(MessageWriter writer, object value) =>
        value switch
        {
            bool flag => writer.Bool(flag),
            byte number => writer.Byte(number),
            int number => writer.Int(number),
            float number => writer.Float(number),
            double number => writer.Double(number),
            string text => writer.Text(text),
            Vector2 vector => writer.Float(vector.X).Float(vector.Y),
            Vector3 vector => writer.Vector(vector),
            Quaternion rotation => writer.Rotation(rotation),
            _ => writer.Count(((PeerNumber)value).Number),
        };

    /// <summary>
    /// Each case must read just what WriteBare wrote for that kind. Only Null reaches the last
    /// case, since Value deals with arrays itself.
    /// </summary>
    private static object? ReadBare(ref MessageReader reader, Kind kind) =>
        kind switch
        {
            Kind.Bool => reader.Bool(),
            Kind.Byte => reader.Byte(),
            Kind.Int => reader.Int(),
            Kind.Float => reader.Float(),
            Kind.Double => reader.Double(),
            Kind.Text => reader.Text(),
            Kind.Vector2 => new Vector2(reader.Float(), reader.Float()),
            Kind.Vector3 => reader.Vector(),
            Kind.Rotation => reader.Rotation(),
            Kind.Peer => new PeerNumber(reader.Count()),
            _ => null,
        };

    /// <summary>The members of an enumeration by their numbers, found once for each type.</summary>
    private static class Members<T>
    {
        /// <summary>
        /// Two names for one number appear twice in GetValues, and without Distinct the repeated
        /// key would make ToDictionary throw.
        /// </summary>
        public static readonly IReadOnlyDictionary<int, T> ByNumber = Enum.GetValues(typeof(T))
            .Cast<T>()
            .Distinct()
            .ToDictionary(member => Convert.ToInt32(member, provider: null));
    }
}
