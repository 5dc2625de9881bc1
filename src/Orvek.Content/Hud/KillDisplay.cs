/*
 * Builds what a match shows when someone is killed: rows for the feed, rows and a banner for the
 * player's own kills, and a banner for streaks. The row templates and Streaks are public for
 * others to place, AddTo installs the feed and the streak banner, and Banner returns its component
 * to the caller. Both banners move by graphs from ComingAndGoing, driven by a switch named by the
 * component that owns them.
 */
namespace Orvek.Content;

/// <summary>Builds the kill feed, the banner of a kill and the announcements of a streak.</summary>
public static class KillDisplay
{
    private const float RowHeight = 24;
    private const float WidestRow = 450;
    /// <summary>
    /// Two names at full width take 300 of the row's 450, and the padding 20 more, which leaves 130
    /// for the icons, the weapon's name and the gaps.
    /// </summary>
    private const float WidestName = 150;

    /// <summary>
    /// The widgets are created inside the initializer of kx_KillFeedUI, so the order of its
    /// assignments is the order in the row: killer, weapon, kind of kill, weapon name, victim.
    /// Moving an assignment moves its widget.
    /// </summary>
    public static readonly Template FeedRow = Kit.Piece(
        "Feed row",
        root =>
        {
            // The slide belongs to the inner plate while Alpha is the root, so the entrance and
            // the component's fading act on different widgets.
            var row = root.Plate().Tall(RowHeight).Padded((10, 0)).Entering(WidgetClips.SlideFromRight);
            row.MaxWidth = WidestRow;
            root.Entity.Add(
                new kx_KillFeedUI
                {
                    KillerText = Name(row),
                    WeaponIconImg = row.Silhouette().Tall(20),
                    KillTypeImage = row.Icon(Icons.HeadShot, 18).Tinted(Theme.Danger),
                    WeaponText = row.Text().Font(Theme.SmallText).Tinted(Theme.Silver).PlayerWritten(),
                    KilledText = Name(row),
                    GraneSprite = Icons.Grenade,
                    headSprite = Icons.HeadShot,
                    Alpha = root,
                }
            );

            static Label Name(Widget row) =>
                row.Text().Font(14, Weight.Bold).PlayerWritten().With(it => it.MaxWidth = WidestName);
        }
    );

    /// <summary>
    /// Uses the same component as Banner but sets just the name, the value and Alpha; the animation
    /// and the sounds stay unset.
    /// </summary>
    public static readonly Template KillRow = Kit.Piece(
        "Kill row",
        root =>
        {
            var row = root.Row(Theme.Gap).Entering(WidgetClips.Punch);
            root.Entity.Add(
                new kx_LocalKillUI
                {
                    NameText = row.Text().Bold().Shadowed().PlayerWritten(),
                    ValueText = row.Figure().Tinted(Theme.Accent).Shadowed(),
                    Alpha = root,
                }
            );
        }
    );

    /// <summary>
    /// Scale starts at 1.35, dips to 0.95 at 0.15 seconds and settles at 1 at 0.3, while opacity
    /// rises from 0.05 to 1 in the first 0.1. The name passed in serves as both state and switch,
    /// so it must be the one the component sets.
    /// </summary>
    private static readonly MotionGraph BannerMotion = ComingAndGoing(kx_LocalKillUI.Show, landsFrom: 1.35f);
    /// <summary>
    /// Same motion as the kill banner, but falling from a larger size, 1.8.
    /// </summary>
    private static readonly MotionGraph StreakMotion = ComingAndGoing(kx_KillNotifier.Show, landsFrom: 1.8f);

    /// <summary>
    /// KillType.Multi stands for both the triple and the multi streak, so the type alone does not
    /// identify an entry. MatchSounds.Streak needs at least seven sounds; the boss streak shares
    /// the last with unbelievable, and the headshot shares the second with the double.
    /// </summary>
    public static kx_KillNotifierData Streaks() =>
        new()
        {
            KillsStreaks =
            [
                new(KillType.Firts, "streak.first", Icons.Aim, MatchSounds.Streak[0]),
                new(KillType.Double, "streak.double", Icons.Skull, MatchSounds.Streak[1]),
                new(KillType.Multi, "streak.triple", Icons.Ammo, MatchSounds.Streak[2]),
                new(KillType.Multi, "streak.multi", Icons.Grenade, MatchSounds.Streak[3]),
                new(KillType.Rambo, "streak.rampage", Icons.Bomb, MatchSounds.Streak[4]),
                new(KillType.Fantastic, "streak.fantastic", Icons.Star, MatchSounds.Streak[5]),
                new(KillType.Unbelievable, "streak.unbelievable", Icons.Trophy, MatchSounds.Streak[6]),
                new(KillType.Boss, "streak.boss", Icons.Crown, MatchSounds.Streak[6]),
                new(KillType.HeatShot, "streak.headShot", Icons.HeadShot, MatchSounds.Streak[1]),
            ],
        };

    public static void AddTo(MatchParts match)
    {
        match.Manager.Add(new kx_KillFeed { SelfColor = Theme.Accent, KillerOfSelfColor = Theme.Danger });

        var banner = match.Frame.Streak.Column(2).Called("Streak banner").Hidden();
        // A radius of 20 on a 40 by 40 box makes it a circle.
        var logo = banner.Box(Theme.Plate, radius: 20).Sized(40, 40).Aligned(Align.Centre);
        (logo.Border, logo.BorderWidth) = (Theme.Accent, 2);
        var text = banner.Banner().Font(22).Tinted(Theme.Accent).With(it => it.MaxWidth = MatchFrame.ClockWidth);
        text.Entity.Add(new kx_TextStyle { spacing = 10 });
        // The logo's icon starts without a texture; the notifier holds it as KillLogo, and the
        // pictures are those listed in Streaks.
        var notifier = new kx_KillNotifier
        {
            Anim = banner.Entity.Add(new ClipPlayer(StreakMotion)),
            KillLogo = logo.Icon(null, 24).Tinted(Theme.Accent).At(Anchor.Centre),
            KillText = text,
        };
        // The manager sits on the region and the notifier on the banner, so the manager stays
        // active while the banner is hidden.
        match.Frame.Streak.Entity.Add(new kx_KillNotifierManager { Notifier = banner.Entity.Add(notifier) });
    }

    public static kx_LocalKillUI Banner(Widget region)
    {
        var banner = region.Column(0).Called("Kill banner").Wide(320).Hidden();
        // The three lines are created as the initializer runs, so they stack as name, value and
        // extra text.
        return banner.Entity.Add(
            new kx_LocalKillUI
            {
                NameText = Line(Theme.NameText, Weight.Bold).Tinted(Theme.Danger).PlayerWritten(),
                ValueText = Line(14, Weight.Bold),
                ExtraText = Line(14, Weight.Medium),
                Alpha = banner,
                Anim = banner.Entity.Add(new ClipPlayer(BannerMotion)),
                KillSound = MatchSounds.Kill,
                HeadShotSound = MatchSounds.HeadShot,
            }
        );

        Label Line(float size, Weight weight) => banner.Text().Font(size, weight).Centred().Shadowed();
    }

    /// <summary>Lands from large in the named state, and fades when the switch of that name goes off.</summary>
    private static MotionGraph ComingAndGoing(string show, float landsFrom) =>
        new MotionGraphBuilder()
            .State(
                new Clip(show, 0.3f)
                    .Vary(Clip.Self, WidgetClips.Opacity, (0, 0.05f), (0.1f, 1))
                    .Vary(Clip.Self, WidgetClips.Scale, (0, landsFrom), (0.15f, 0.95f), (0.3f, 1))
            )
            .State(WidgetClips.FadeOut)
            .When(show, nameof(WidgetClips.FadeOut), inputs => !inputs.IsOn(show))
            .Build();
}
