/*
 * Checks the arithmetic of a match result without starting a game: a blank result is copied with
 * just the values a case needs, and its total, coins and kill ratio are compared with worked
 * figures.
 */
namespace Orvek.Game.Tests;

public sealed class MatchResultTests
{
    private static readonly MatchResult Nothing = new(0, 0, 0, 0, 0, Won: false, new kx_GameData.ScoreRewards());

    /// <summary>
    /// In the second row 700 + 100 × 3 = 1000 pays no coin, because the total must exceed 1000; the
    /// win in the third adds 100 and pays one.
    /// </summary>
    [Theory]
    [InlineData(1000, 120, false, 1360, 1)]
    [InlineData(700, 100, false, 1000, 0)]
    [InlineData(700, 100, true, 1100, 1)]
    [InlineData(300, 900, false, 3000, 3)]
    [InlineData(-2500, 0, false, -2500, 0)]
    public void Coins_are_paid_for_a_total_above_the_value_of_one(
        int score,
        int seconds,
        bool won,
        int total,
        int coins
    )
    {
        var result = Nothing with { Score = score, Seconds = seconds, Won = won };

        Assert.Equal((total, coins), (result.Total, result.Coins(1000)));
        // A coin value of zero pays nothing, rather than failing on a division.
        Assert.Equal(0, result.Coins(0));
    }

    [Theory]
    [InlineData(0, 4, -4)]
    [InlineData(7, 2, 3)]
    [InlineData(5, 0, 5)]
    public void The_ratio_is_a_whole_number_and_negative_without_a_kill(int kills, int deaths, int ratio) =>
        Assert.Equal(ratio, (Nothing with { Kills = kills, Deaths = deaths }).Kdr);
}
