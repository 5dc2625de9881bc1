using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>Passes the server's log lines, from a level up, to the program that it runs in.</summary>
public sealed class LogSink(LogLevel least, Action<string, Exception?> write) : ILogger, ILoggerProvider
{
    public ILogger CreateLogger(string category) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= least;

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> format
    )
    {
        if (IsEnabled(level))
            write(format(state, exception), exception);
    }

    public void Dispose() { }
}
