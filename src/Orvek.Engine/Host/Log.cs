namespace Orvek.Engine;

/// <summary>How much a log line matters. <see cref="Fault"/> is an exception: a defect, which fails any test.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
    Fault,
}

/// <summary>One line of a host's log.</summary>
public readonly record struct LogEntry(Severity Severity, string Text, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Severity}: {Text}" : $"{Severity}: {Text}: {Exception}";
}

/// <summary>A host's log. It keeps nothing: whoever runs the host listens to it.</summary>
public sealed class Log(Action<LogEntry>? listener)
{
    private readonly HashSet<string> said = [];

    public void Info(string text) => listener?.Invoke(new LogEntry(Severity.Info, text));

    public void Warning(string text) => listener?.Invoke(new LogEntry(Severity.Warning, text));

    /// <summary>A warning that is written only the first time it is given.</summary>
    public void WarningOnce(string text)
    {
        if (said.Add(text))
            Warning(text);
    }

    public void Error(string text) => listener?.Invoke(new LogEntry(Severity.Error, text));

    /// <summary>Records an exception that ended the work of <paramref name="source"/>.</summary>
    public void Fault(object source, Exception exception) =>
        listener?.Invoke(new LogEntry(Severity.Fault, $"in {source}", exception));
}
