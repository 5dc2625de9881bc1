namespace Orvek.Content;

/// <summary>Covers the window while a scene is being prepared. It outlives scenes.</summary>
public sealed class LoadingScreen : Component
{
    private const int OverEverything = 10_000;

    public static Template Template { get; } = new("Loading screen", Build);

    public required Canvas Cover { get; init; }
    public required FillBar Progress { get; init; }

    protected override void OnLateFrame()
    {
        // A scene with nothing to prepare opens in the next frame: covering that would only flicker.
        Cover.Entity.Active = Host.Loading is { Recipe.IsSlow: true };
        Progress.Value = Host.Loading?.Progress ?? 0;
    }

    private static void Build(Entity root)
    {
        root.OutlivesScenes = true;
        var cover = root.Screen("Cover", OverEverything);
        cover.IsOpaque = true;
        cover.Backdrop();
        var column = cover.Column(Theme.Margin).At(Anchor.Centre).Wide(320);
        column.Logo(56).Centred();
        var progress = column.Bar(Theme.Accent);
        column.Waiting("kit.loading");
        root.Add(new LoadingScreen { Cover = cover, Progress = progress });
    }
}
