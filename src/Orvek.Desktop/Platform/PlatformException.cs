namespace Orvek.Desktop;

/// <summary>This machine lacks something that the game cannot do without. The message is a sentence for the player.</summary>
public sealed class PlatformException(string message) : Exception(message);
