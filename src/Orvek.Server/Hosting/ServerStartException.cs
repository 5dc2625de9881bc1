namespace Orvek.Server;

/// <summary>The server cannot start, for a reason that whoever runs it can put right. The message says which.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
