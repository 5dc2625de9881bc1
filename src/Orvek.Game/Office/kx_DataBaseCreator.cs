namespace Orvek.Game;

/// <summary>Has nothing to do: the server makes its own tables.</summary>
public sealed class kx_DataBaseCreator : Component;
