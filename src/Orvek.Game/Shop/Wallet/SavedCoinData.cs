using System.Text.Json;

namespace Orvek.Game;

/// <summary>The text of a balance's cloud copy.</summary>
public static class SavedCoinData
{
    private const int LargeDataLength = 10240;

    private static readonly string LargeData = string.Join(',', Enumerable.Repeat("170", LargeDataLength));

    public static string Encode(int balance) =>
        FormattableString.Invariant($$"""{"demoInt":{{balance}},"pInt":0,"largeData":[{{LargeData}}]}""");

    /// <summary>The balance; none if the copy is empty or damaged.</summary>
    public static int? Decode(string text)
    {
        try
        {
            return text == "" ? null : JsonSerializer.Deserialize<Contents>(text)?.demoInt;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Contents(int? demoInt);
}
