namespace Orvek.Engine;

public sealed partial class GameHost
{
    /// <summary>The scene that is about to open, if one was asked for.</summary>
    public SceneLoad? Loading { get; private set; }

    /// <summary>Replaces the open scene at the start of a later frame. The last request before then wins.</summary>
    public void LoadScene(string name) =>
        LoadScene(
            Options.Content.Scenes.FirstOrDefault(scene => scene.Name == name)
                ?? throw new KeyNotFoundException($"There is no scene named \"{name}\".")
        );

    /// <inheritdoc cref="LoadScene(string)"/>
    public void LoadScene(int buildIndex) => LoadScene(Options.Content.Scenes[buildIndex]);

    /// <inheritdoc cref="LoadScene(string)"/>
    public void LoadScene(SceneRecipe recipe)
    {
        if (Loading?.Recipe != recipe)
            Loading = new SceneLoad(recipe);
    }

    public bool HasScene(string name) => Options.Content.Scenes.Any(scene => scene.Name == name);

    private void OpenRequestedScene()
    {
        if (Loading is not { } load || load.Recipe.IsSlow && Find<IBackstage>()?.IsReady(load) == false)
            return;

        Loading = null;
        Scene.Open(load.Recipe);
    }
}
