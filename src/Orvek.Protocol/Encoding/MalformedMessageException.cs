namespace Orvek.Protocol;

/// <summary>A message that breaks the format. Whoever reads from a link catches it; it goes no further.</summary>
public sealed class MalformedMessageException(string reason) : Exception(reason);
