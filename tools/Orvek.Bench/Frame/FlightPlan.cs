namespace Orvek.Bench;

/// <summary>What the benchmark asks of the <see cref="Pilot"/>, through a variable of the game's environment.</summary>
/// <param name="Quality">The level to choose, if any.</param>
/// <param name="Seconds">How long to fight; with none, the pilot only loads the map and reports nothing.</param>
/// <param name="TellsHitches">Whether slow frames are described.</param>
/// <param name="BringsIncidents">Whether the first shot, explosion, pick-up, telescope and death are brought about and timed.</param>
/// <param name="Launched">The stopwatch's timestamp when the process was started.</param>
internal sealed record FlightPlan(
    int? Quality,
    int Seconds,
    bool TellsHitches,
    bool BringsIncidents = false,
    long Launched = 0
)
{
    public const string Variable = "ORVEK_BENCH_PLAN";

    public static FlightPlan Parse(string text)
    {
        var words = text.Split(' ');
        int? quality = words[0] == "" ? null : int.Parse(words[0]);
        return new FlightPlan(
            quality,
            int.Parse(words[1]),
            bool.Parse(words[2]),
            bool.Parse(words[3]),
            long.Parse(words[4])
        );
    }

    public override string ToString() => $"{Quality} {Seconds} {TellsHitches} {BringsIncidents} {Launched}";
}
