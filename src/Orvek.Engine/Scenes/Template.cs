namespace Orvek.Engine;

/// <summary>How to build an object, any number of times. Creation hooks run once <paramref name="build"/> has returned.</summary>
public sealed class Template(string name, Action<Entity> build)
{
    public string Name => name;

    /// <summary>Builds the template's components and children on <paramref name="entity"/>.</summary>
    public void BuildOn(Entity entity) => build(entity);

    public override string ToString() => $"template {name}";
}
