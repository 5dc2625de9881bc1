/*
 * Gathers the scene recipes and asset factories into the one GameContent that a host loads.
 * InBuildOrder arranges the recipes, because some scenes are loaded by their place in the array.
 * Assets are given as functions keyed by name, so listing them here does not yet make them.
 */
namespace Orvek.Content;

/// <summary>The whole game, as a host loads it.</summary>
public static class OrvekContent
{
    public static GameContent All { get; } =
        new()
        {
            Scenes = InBuildOrder([
                SignInScene.Recipe,
                MainMenuScene.Recipe,
                WaitingScene.Recipe,
                CustomizerScene.Recipe,
                WebSignInScene.Recipe,
                AdminPanelScene.Recipe,
                ClanMenuScene.Recipe,
                .. MatchScene.All,
            ]),
            Assets = new Dictionary<string, Func<object>>
            {
                [kx_GameData.AssetName] = () => Ownership.Restore(GameDataAsset.Make()),
                [kx_ShopData.AssetName] = ShopPage.Settings,
                [kx_KillNotifierData.AssetName] = KillDisplay.Streaks,
                [kx_ClassManager.AssetName] = () => new kx_ClassManager(),
                [kx_CustomizerData.AssetName] = Customizing.Catalogue,
                [SpawnableTemplates.AssetName] = () =>
                    new SpawnableTemplates(
                        PlayerTemplate.Player1,
                        PlayerTemplate.Player2,
                        BotTemplates.BotTeam1,
                        BotTemplates.BotTeam2
                    ),
                [kx_LoginProDataBase.AssetName] = () => new kx_LoginProDataBase(),
                [kx_Localization.AssetName] = () => new kx_Localization { Languages = LanguageFiles.All },
            },
        };

    /// <summary>Puts first the scenes that are loaded by number, and gives every scene the device's notices.</summary>
    private static SceneRecipe[] InBuildOrder(SceneRecipe[] recipes)
    {
        // ToList runs Then once for each recipe, so the two selections below draw on the same
        // objects.
        var scenes = recipes.Select(recipe => recipe.Then(DeviceNotices.Build)).ToList();
        string[] numbered =
        [
            SceneNames.SignIn,
            SceneNames.MainMenu,
            SceneNames.TeamMap,
            SceneNames.WaitingRoom,
            SceneNames.Customizer,
            SceneNames.Customizer,
        ];
        // Places 0 to 3 go to sign-in, main menu, team map and waiting room; the customizer, named
        // twice, takes 4 and 5, and the rest start at 6 in the order given. First throws if a
        // numbered scene is missing from the recipes.
        return
        [
            .. numbered.Select(name => scenes.First(scene => scene.Name == name)),
            .. scenes.Where(scene => !numbered.Contains(scene.Name)),
        ];
    }
}
