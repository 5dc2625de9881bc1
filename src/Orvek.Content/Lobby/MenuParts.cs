namespace Orvek.Content;

/// <summary>The main menu as far as it is built, for each area to add itself to.</summary>
public sealed record MenuParts(Scene Scene, MenuFrame Frame, PlayPage Play, kx_Lobby Lobby, MenuStage Stage);
