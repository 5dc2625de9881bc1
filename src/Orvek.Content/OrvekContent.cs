namespace Orvek.Content;

/// <summary>The whole game, as a host loads it.</summary>
public static class OrvekContent
{
    public static GameContent All { get; } =
        new()
        {
            Scenes = [Yard.Scene, .. MatchScene.All],
            Assets = new Dictionary<string, Func<object>>
            {
                [kx_GameData.AssetName] = GameDataAsset.Make,
                [kx_ClassManager.AssetName] = () => new kx_ClassManager(),
                [SpawnableTemplates.AssetName] = () =>
                    new SpawnableTemplates(PlayerTemplate.Player1, PlayerTemplate.Player2),
                [kx_Localization.AssetName] = () => new kx_Localization { Languages = LanguageFiles.All },
            },
        };
}
