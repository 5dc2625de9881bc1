/*
 * Runs a script from a file or standard input against a new playground. Exit codes are 0 for
 * success or requested help, 1 for a failed run and 2 for wrong usage.
 */
using Orvek.Desktop;
using Orvek.Drive;

if (args is ["--help" or "-h"])
    return Usage(Console.Out, 0);
// Two or more arguments, or one unknown option such as -x, are refused. A lone "-" has nothing
// after the dash, so it passes and selects standard input below.
if (args is [_, _, ..] or [['-', _, ..]])
    return Usage(Console.Error, 2);

try
{
    using var script = args is [not "-" and var path] ? File.OpenText(path) : Console.In;
    using var playground = new Playground();
    playground.Logged += (device, entry) =>
    {
        if (entry.Severity is Severity.Warning or Severity.Error)
            Console.Error.WriteLine($"{device}: {entry}");
    };
    new ScriptRunner(playground, Console.Out).Run(script);
    return 0;
}
catch (Exception failure)
    when (failure is DriveException or PlatformException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(failure.Message);
    if (failure.InnerException is { } cause)
        Console.Error.WriteLine(cause);
    return 1;
}

static int Usage(TextWriter output, int exitCode)
{
    output.WriteLine("Usage: scripts/drive [FILE]");
    output.WriteLine("Plays the game without a display from FILE, or from standard input, one step on each line:\n");
    foreach (var step in Steps.All)
        output.WriteLine($"  {step.Usage, -28} {step.Summary}");
    return exitCode;
}
