namespace Orvek.Drive;

/// <summary>A step could not be done, or a host logged a fault.</summary>
public sealed class DriveException(string message, Exception? cause = null) : Exception(message, cause);
