namespace Orvek.Drive;

/// <summary>Plays a script: one of the <see cref="Steps"/> on each line. Blank lines and those starting with # are skipped.</summary>
public sealed class ScriptRunner(Playground playground, TextWriter output)
{
    private Device? current;

    public Playground Playground => playground;
    public TextWriter Output => output;

    /// <summary>The device that steps act on.</summary>
    public Device Current
    {
        get => current ?? throw new DriveException("There is no client yet: start with \"client NAME\".");
        set => current = value;
    }

    public void Use(string name) =>
        Current =
            playground.Devices.FirstOrDefault(device => device.Name == name)
            ?? throw new DriveException($"There is no client named {name}.");

    /// <summary>Stops at the first step that fails, with a <see cref="DriveException"/> that names its line.</summary>
    public void Run(TextReader script)
    {
        for (var number = 1; script.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                    Take(new Arguments(line));
            }
            catch (Exception failure) when (failure is DriveException or IOException or UnauthorizedAccessException)
            {
                throw new DriveException($"line {number}, {line}: {failure.Message}", failure.InnerException);
            }
        }
    }

    private void Take(Arguments line)
    {
        var name = line.Word();
        var step =
            Steps.All.FirstOrDefault(step => step.Name == name) ?? throw new DriveException("There is no such step.");
        try
        {
            step.Run(this, line);
            if (!line.IsEmpty)
                throw new FormatException($"\"{line.Text()}\" is not expected");
        }
        catch (FormatException mistake)
        {
            throw new DriveException($"{mistake.Message}; write {step.Usage}");
        }
    }
}
