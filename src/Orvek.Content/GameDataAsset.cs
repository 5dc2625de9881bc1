namespace Orvek.Content;

/// <summary>The shipped values of the game-wide settings asset.</summary>
public static class GameDataAsset
{
    public static kx_GameData Make() =>
        new()
        {
            BulletTracer = true,
            CalculateNetworkFootSteps = true,
            Team1Color = Color.Hex(0x4AA3FF),
            Team2Color = Color.Hex(0x5AD17F),
            m_GameModesAvailables =
            [
                new(kx_GameTexts.TDM, GameMode.TDM),
                new(kx_GameTexts.FFA, GameMode.FFA),
                new(kx_GameTexts.CTF, GameMode.CTF),
                new("Demolition", GameMode.DM),
            ],
        };
}
