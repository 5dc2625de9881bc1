namespace Orvek.Desktop;

/// <summary>Builds a scene that exists only to be drawn, in a host of its own on worker threads.</summary>
internal static class Sitting
{
    /// <summary>Gives the host once the scene is open and its meshes, and its textures that are not kept, are made.</summary>
    public static Task<GameHost> Begin(SceneRecipe recipe, HostOptions options, Predicate<Texture> isKept) =>
        Task.Run(() =>
        {
            var host = new GameHost(options);
            host.LoadScene(recipe);
            host.Step(Clock.FixedStep);

            // Asking for these makes them.
            var models = host.Stage.Models;
            var textures = models.SelectMany(model => new[] { model.LightMap, model.Material.Texture });
            Parallel.Invoke([
                .. textures
                    .OfType<PaintedTexture>()
                    .Distinct()
                    .Where(texture => !isKept(texture))
                    .Select(texture => (Action)(() => _ = texture.Pixels)),
                .. models.Select(model => model.Mesh).Distinct().Select(mesh => (Action)(() => _ = mesh.Geometry)),
            ]);
            return host;
        });
}
