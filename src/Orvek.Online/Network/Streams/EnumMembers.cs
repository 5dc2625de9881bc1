namespace Orvek.Online;

/// <summary>The members of an enumeration; in a state each travels as its place in this list.</summary>
internal static class EnumMembers<T>
    where T : unmanaged, Enum
{
    public static readonly T[] All = Enum.GetValues<T>();
}
