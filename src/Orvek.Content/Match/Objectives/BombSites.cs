/*
 * Gives each bomb mark of the map a networked site with a trigger, a tinted bomb prop, an
 * objective marker and a kx_BombDefuse that holds the references to them. The sites hang under one
 * parent, whose kx_GameModeObject names the mode for the whole group. Display builds a separate
 * prompt, fuse notice and result plate for each site.
 */
namespace Orvek.Content;

/// <summary>Puts a bomb on each of the map's sites, in demolition rooms.</summary>
public static class BombSites
{
    private const float MarkerHeight = 2.2f;

    /// <summary>
    /// One shape serves the colliders of all the sites, with its radius taken from the prop so that
    /// the two agree.
    /// </summary>
    private static readonly Shape Reach = Shape.Cylinder(BombProp.SiteRadius, 4);

    public static void AddTo(MatchParts match)
    {
        var sites = match.Scene.Create("Bomb sites");
        sites.Add(new kx_GameModeObject { m_GameMode = GameMode.DM });
        foreach (var (index, (spot, team)) in match.Map.Marks.BombSites.Index())
        {
            var site = sites.Create($"{team} bomb site");
            site.Place(spot.Position, spot.Rotation);
            // The number is the first site's plus the mark's place in the list, so the third mark
            // gets FirstBombSite + 2. Reordering the marks renumbers the sites.
            site.Add(new NetworkView(SceneViews.FirstBombSite + index));
            site.Add(new Collider { Shape = Reach, IsTrigger = true });

            var prop = BombProp.Build(site);
            prop.Markings.Tint = team.GetTeamColor();
            match.Frame.ObjectiveMarker(Icons.Bomb, team, prop.Bomb, MarkerHeight);
            // The sensor and the display are added while the initialiser runs, so both are on the
            // site before the kx_BombDefuse that uses them.
            site.Add(
                new kx_BombDefuse
                {
                    BombTeam = team,
                    BombObject = prop.Bomb,
                    Sensor = site.Add(new SoldierSensor()),
                    Display = site.Add(Display(match.Frame)),
                    RedLight = prop.Light,
                    LightCurve = BombProp.Pulse,
                    ExplosionEffect = BlastEffects.Bomb,
                    ExplosionSound = BlastSounds.BombExplosion,
                    BipSound = MatchSounds.BombBeep,
                    PlantedSound = MatchSounds.BombPlanted,
                    DefusedSound = MatchSounds.BombDefused,
                }
            );
        }
    }

    private static BombDisplay Display(MatchFrame frame)
    {
        var prompt = frame
            .Prompt.BareButton("Bomb", click: null)
            .AsColumn(Theme.Gap)
            .Wide(300)
            .Padded((Theme.Padding, 12))
            .Hidden();
        (prompt.Fill, prompt.Focusable) = (Theme.Plate, false);
        prompt.Entity.Add(new kx_TouchBloquer());
        var words = prompt.Row(Theme.Gap).Justified(Align.Centre);
        words.Icon(Icons.Bomb, 20).Tinted(Theme.Accent);

        var fuse = frame.Notices.Plate();
        fuse.Icon(Icons.Bomb, 18).Tinted(Theme.Danger);
        var fuseText = fuse.Text().Font(Theme.SmallText, Weight.Bold).With(it => it.EvenDigits = true);
        // The text alone drives the plate: writing to the label shows it and clearing the label
        // hides it.
        fuse.ShownWhile(() => !fuseText.IsEmpty);

        var result = frame.Alerts.Plate().Padded((24, 12));
        var resultText = result.Text().Font(Theme.TitleText, Weight.Bold).Centred().Hidden();
        // Here the plate follows the label's active state instead of its text. The label starts
        // hidden, so the plate does too, and showing the label brings up both.
        result.ShownWhile(() => resultText.Active);

        // The prompt's text and bar are still being created here: the text follows the icon in its
        // row, and the bar follows that row in the column.
        return new BombDisplay
        {
            HoldButton = prompt,
            PromptText = words.Text().Bold().With(it => it.EvenDigits = true),
            ProgressBar = prompt.Bar(Theme.Accent),
            FuseText = fuseText,
            ResultText = resultText,
            UrgentColor = Theme.Danger,
        };
    }
}
