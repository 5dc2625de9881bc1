namespace Orvek.Content;

/// <summary>A match scene that is being built, as each area of the game gets it to add to.</summary>
/// <param name="Scene">The scene.</param>
/// <param name="Map">Its map.</param>
/// <param name="Manager">The match manager's object, which has the scene view that its neighbours share.</param>
/// <param name="Frame">The display's layers and regions.</param>
/// <param name="Hub">The display hub.</param>
/// <param name="Pools">The pools that the scene starts with.</param>
public sealed record MatchParts(
    Scene Scene,
    MapPlan Map,
    Entity Manager,
    MatchFrame Frame,
    kx_UIReferences Hub,
    List<kx_ObjectPooling.PreRegister> Pools
);
