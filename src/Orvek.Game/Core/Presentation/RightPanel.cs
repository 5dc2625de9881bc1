namespace Orvek.Game;

/// <summary>A panel that takes the pointer and does nothing with it.</summary>
public sealed class RightPanel : Component, IPointerListener;
