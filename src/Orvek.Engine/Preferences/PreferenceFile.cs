using System.Text.Json;

namespace Orvek.Engine;

/// <summary>Preferences in one JSON file, replaced atomically on a worker thread.</summary>
/// <param name="path">The file.</param>
/// <param name="warn">Hears of a damaged or unwritable file; may be called on any thread.</param>
public sealed class PreferenceFile(string path, Action<string> warn) : IPreferenceStore
{
    private IReadOnlyDictionary<string, string>? unwritten;
    private Task writing = Task.CompletedTask;

    public IReadOnlyDictionary<string, string> Read()
    {
        if (!File.Exists(path))
            return new Dictionary<string, string>();

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document
                .RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? throw new JsonException());
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            SetAside();
            return new Dictionary<string, string>();
        }
    }

    public void Write(IReadOnlyDictionary<string, string> values)
    {
        // While a write is still queued it will pick up the newer values by itself.
        if (Interlocked.Exchange(ref unwritten, values) is null)
            writing = writing.ContinueWith(
                _ => Replace(Interlocked.Exchange(ref unwritten, null)!),
                TaskScheduler.Default
            );
    }

    public void Flush() => writing.Wait();

    private void SetAside()
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged-{number}")
            .First(name => !File.Exists(name));
        File.Move(path, aside);
        warn($"The preference file was damaged and has been set aside as {aside}.");
    }

    private void Replace(IReadOnlyDictionary<string, string> values)
    {
        // Named for the process, since two games may run on one device's folder.
        var draft = $"{path}.{Environment.ProcessId}.new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = File.Create(draft))
            {
                using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
                    json.WriteString(key, value);
                json.WriteEndObject();
                json.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            warn($"The preferences could not be saved: {exception.Message}");
        }
    }
}
