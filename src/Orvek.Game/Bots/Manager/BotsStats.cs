using System.Globalization;

namespace Orvek.Game;

/// <summary>One bot's row of the statistics, which outlasts the bot's deaths.</summary>
public sealed record BotsStats
{
    private const int Fields = 6;

    public required string Name { get; init; }
    public int Kills { get; set; }
    public int Deaths { get; set; }
    public int Score { get; set; }
    public Team Team { get; init; }

    /// <summary>The view of the bot's present object.</summary>
    public int ViewID { get; set; }

    /// <summary>The rows as they travel.</summary>
    public static string Format(IEnumerable<BotsStats> rows) =>
        string.Concat(
            rows.Select(row =>
                FormattableString.Invariant(
                    $"{row.Name},{row.Kills},{row.Deaths},{row.Score},{(int)row.Team},{row.ViewID}|"
                )
            )
        );

    /// <summary>The rows of a text; a piece that is empty or malformed is skipped.</summary>
    public static IEnumerable<BotsStats> Parse(string text) =>
        text.Split('|').Select(piece => ParseRow(piece.Split(','))).OfType<BotsStats>();

    private static BotsStats? ParseRow(string[] fields)
    {
        if (fields is not { Length: Fields } || fields[0] == "")
            return null;

        Span<int> numbers = stackalloc int[Fields];
        for (var i = 1; i < Fields; i++)
        {
            if (!int.TryParse(fields[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return Enum.IsDefined((Team)numbers[4])
            ? new BotsStats
            {
                Name = fields[0],
                Kills = numbers[1],
                Deaths = numbers[2],
                Score = numbers[3],
                Team = (Team)numbers[4],
                ViewID = numbers[5],
            }
            : null;
    }
}
