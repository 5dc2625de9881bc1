/*
 * Fills one kx_GameData from the templates, outfits, maps and weapons that other classes declare.
 * Each call to Make builds a new object, so changing one result leaves the next call's object
 * alone. The team colours are public fields because the same values may be wanted outside the
 * asset.
 */
namespace Orvek.Content;

/// <summary>The shipped values of the game-wide settings asset.</summary>
public static class GameDataAsset
{
    public static readonly Color DeltaColor = Color.Hex(0x4AA3FF);
    public static readonly Color ReconColor = Color.Hex(0x5AD17F);

    /// <summary>
    /// AllScenes takes just the maps whose scene name passes SceneNames.IsTimed; a map that fails
    /// the test is dropped from the list without an error.
    /// </summary>
    public static kx_GameData Make() =>
        new()
        {
            BulletTracer = true,
            CalculateNetworkFootSteps = true,
            CanChangeTeam = true,
            Team1Color = DeltaColor,
            Team2Color = ReconColor,
            Player1 = PlayerTemplate.Player1,
            Player2 = PlayerTemplate.Player2,
            BotTeam1 = BotTemplates.BotTeam1,
            BotTeam2 = BotTemplates.BotTeam2,
            DefaultSettings = new(DefaultSensitivityAim: 3),
            playerSkin = OutfitCatalogue.Make(),
            AllScenes =
            [
                .. Maps
                    .All.Where(map => SceneNames.IsTimed(map.SceneName))
                    .Select(map => new kx_GameData.SceneInfo(map.Title, map.SceneName, map.Portrait)),
            ],
            AllWeapons = Arsenal.Catalogue(),
            m_GameModesAvailables =
            [
                new(kx_GameTexts.TDM, GameMode.TDM),
                new(kx_GameTexts.FFA, GameMode.FFA),
                new(kx_GameTexts.CTF, GameMode.CTF),
                new("Demolition", GameMode.DM),
            ],
        };
}
