namespace Orvek.Desktop;

/// <summary>Writes the log to standard error, from any thread. A line that comes in every frame is written once.</summary>
internal sealed class ConsoleLog
{
    private const int QuietMilliseconds = 1000;

    private readonly Lock writing = new();
    private readonly Dictionary<string, long> lastHeard = [];

    public void Write(LogEntry entry)
    {
        lock (writing)
        {
            var now = Environment.TickCount64;
            foreach (var (text, moment) in lastHeard)
            {
                if (now - moment > QuietMilliseconds)
                    lastHeard.Remove(text);
            }

            if (!lastHeard.ContainsKey(entry.Text))
                Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
            lastHeard[entry.Text] = now;
        }
    }
}
