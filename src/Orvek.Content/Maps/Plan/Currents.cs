namespace Orvek.Content;

/// <summary>Sets the open water of a match's map drifting.</summary>
internal static class Currents
{
    public static void AddTo(MatchParts match)
    {
        foreach (var model in match.Scene.All<Model>().Where(model => model.Material == Surfaces.Water.Material))
            model.Entity.Add(new kx_MaterialOffset { XOffset = 0.03f, YOffset = 0.012f });
    }
}
