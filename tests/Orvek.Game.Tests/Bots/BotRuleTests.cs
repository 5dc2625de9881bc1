/*
 * Checks three bot rules without playing a match: the text form of the statistics, the choice of
 * cover points and the throw of a grenade. Statistics and throws are plain static calls; the cover
 * test needs an entered `GameHost` with a scene to hold the points.
 */
namespace Orvek.Game.Tests;

public class BotRuleTests
{
    [Fact]
    public void Statistics_survive_their_text_and_malformed_pieces_are_skipped()
    {
        BotsStats[] rows =
        [
            new()
            {
                Name = "Björn",
                Kills = 3,
                Deaths = 1,
                Score = 150,
                Team = Team.Delta,
                ViewID = 1004,
            },
            new() { Name = "Uma" },
        ];
        var text = BotsStats.Format(rows);

        Assert.Equal("Björn,3,1,150,1,1004|Uma,0,0,0,0,0|", text);
        // The pieces around `text` must be dropped without harming it: empty, too short, a letter
        // for a number, team 9, no name, an id beyond the range of int, and one field too many.
        Assert.Equal(
            rows,
            BotsStats.Parse($"|a,1,2|b,1,x,3,0,5|c,1,2,3,9,5|,1,2,3,0,5|{text}|d,1,2,3,0,99999999999|e,1,2,3,0,5,6")
        );
    }

    [Fact]
    public void Cover_is_found_by_distance()
    {
        using var host = new GameHost(new HostOptions());
        using var scope = host.Enter();
        var here = host.Scene.Create("Here");
        var covers = here.Add(new kx_AICovertPointManager());
        Assert.Null(covers.GetCoverOnRadius(here, 20));

        // At 50 the point is too far for the normal search, but the forced one returns it, and the
        // radius search falls back to it rather than to null.
        var far = At(50);
        Assert.Null(covers.GetCloseCover(here));
        Assert.Same(far, covers.GetCloseCoverForced(here));
        Assert.Same(far, covers.GetCoverOnRadius(here, 1));

        var (first, twin) = (At(5), At(-5));
        // Both are 5 away, and the one created first wins the tie.
        Assert.Same(first, covers.GetCloseCover(here));
        Assert.Same(twin, covers.GetCloseCover(here, excluded: first));
        // The choice within the radius varies: forty draws must yield both near points and never
        // the far one.
        Assert.Equal([first, twin], Enumerable.Range(0, 40).Select(_ => covers.GetCoverOnRadius(here, 5)).ToHashSet());

        kx_AICoverPoint At(float x) => host.Scene.Create("Cover", new(x, 0, 0)).Add(new kx_AICoverPoint());
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(18, 3)]
    [InlineData(24, -3)]
    public void A_grenade_is_lobbed_onto_its_mark(float ahead, float above)
    {
        // The speed is fixed at 15, so only the angle can adapt. On level ground that reaches 15²
        // / 9.81, about 22.9, which is why the mark at 24 lies 3 lower.
        var velocity = kx_AIShooterWeapon.LaunchVelocity(new Vector3(0, above, ahead));
        var seconds = ahead / velocity.Z;

        Assert.Equal(15, velocity.Length(), 0.01f);
        Assert.Equal(above, velocity.Y * seconds - 9.81f * seconds * seconds / 2, 0.01f);
    }
}
