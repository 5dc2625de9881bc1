/*
 * Hands the arguments to the benchmark they name, whose result becomes the exit code.
 */
using System.CommandLine;
using Orvek.Bench;

RootCommand benchmarks = new("Measures Orvek, and prints one \"name value\" line per figure.")
{
    FrameBench.Command(),
    RelayBench.Command(),
    SimBench.Command(),
};
return benchmarks.Parse(args).Invoke();
