namespace Orvek.Content;

/// <summary>Adds what bots need to a match scene: their manager, and the map's cover.</summary>
public static class BotGround
{
    public static void AddTo(MatchParts match)
    {
        match.Manager.Add(new kx_AIMananger());
        var covers = match.Scene.Create("Cover points");
        covers.Add(new kx_AICovertPointManager());
        foreach (var (position, crouch) in match.Map.Marks.Covers)
            covers.Create("Cover point", position).Add(new kx_AICoverPoint { Crouch = crouch });
    }
}
