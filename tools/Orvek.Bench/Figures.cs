/*
 * Writes one figure a line, in any culture alike: 16.666 prints 16.67.
 */
namespace Orvek.Bench;

/// <summary>Prints a benchmark's results.</summary>
internal static class Figures
{
    public static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
}
