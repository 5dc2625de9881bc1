namespace Orvek.Online;

/// <summary>The settings asset that lists what players can spawn on each other's games. Each has a view at its root.</summary>
public sealed class SpawnableTemplates(params IEnumerable<Template> templates)
{
    public const string AssetName = "SpawnableTemplates";

    private readonly Dictionary<string, Template> byName = templates.ToDictionary(template => template.Name);

    public Template? Find(string name) => byName.GetValueOrDefault(name);
}
