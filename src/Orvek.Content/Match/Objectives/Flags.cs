/*
 * Builds a fixed stand and a separate networked flag for each flag base of the map. Stand and flag
 * are siblings under one parent that carries the game mode, so moving a flag leaves its stand
 * behind. The flag alone gets the trigger, the network view, the marker and the kx_FlagInfo.
 */
namespace Orvek.Content;

/// <summary>Raises a flag at each of the map's bases, in capture-the-flag rooms.</summary>
public static class Flags
{
    private const float ReturnSeconds = 25;

    private static readonly Shape Reach = Shape.Capsule(Vector3.Zero, Vector3.Up * 1.5f, 0.9f);

    public static void AddTo(MatchParts match)
    {
        var bases = match.Scene.Create("Flags");
        bases.Add(new kx_GameModeObject { m_GameMode = GameMode.CTF });
        foreach (var (index, (spot, team)) in match.Map.Marks.FlagBases.Index())
        {
            FlagProp.Stand(bases.Create($"{team} base", spot.Position), team.GetTeamColor());

            var flag = bases.Create($"{team} flag", spot.Position);
            // Numbers follow the order of the marks, the first base getting FirstFlag itself, so
            // reordering the bases renumbers the flags.
            flag.Add(new NetworkView(SceneViews.FirstFlag + index));
            flag.Add(new Collider { Shape = Reach, IsTrigger = true });

            // The model is a child of its own, apart from the trigger and the network view. The
            // marker is pinned to it rather than to the flag entity.
            var look = flag.Create("Look");
            FlagProp.Build(look, team.GetTeamColor());
            match.Frame.ObjectiveMarker(Icons.Flag, team, look, FlagProp.Height + 0.2f);
            var info = flag.Add(
                new kx_FlagInfo
                {
                    Team = team,
                    ReturnTime = ReturnSeconds,
                    Look = look,
                    TakenSound = MatchSounds.FlagTaken,
                    ReturnedSound = MatchSounds.FlagReturned,
                    CapturedSound = MatchSounds.FlagCaptured,
                }
            );

            // There is one notice per flag, and its condition reads that flag's own info, so the
            // info has to be made first.
            match
                .Frame.Notices.Plate(notice =>
                {
                    notice.Icon(Icons.Flag, 18).Tinted(team.GetTeamColor());
                    notice.Paragraph("flag.carrying").Bold().With(it => it.MaxWidth = 200);
                })
                .ShownWhile(() => info.IsCarriedByLocalPlayer);
        }
    }
}
