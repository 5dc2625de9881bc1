using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Orvek.Engine;

/// <summary>
/// Preferences in one JSON file, replaced atomically on a worker thread: the whole is written to a draft beside it, which
/// then takes its place. A draft that could not be finished is removed.
/// </summary>
/// <param name="path">The file.</param>
/// <param name="warn">Hears of a damaged file, and when writing it starts or stops failing; may be called on any thread.</param>
/// <param name="disk">How the file is written; the real disk unless a test says otherwise.</param>
public sealed class PreferenceFile(string path, Action<string> warn, PreferenceDisk? disk = null) : IPreferenceStore
{
    private readonly PreferenceDisk disk = disk ?? new PreferenceDisk();
    private readonly Lock gate = new();

    // Replaced whole under the gate and read without it, since the game asks after it every frame.
    private volatile StrongBox<PreferenceWrites> writes = new();
    private (long Number, IReadOnlyDictionary<string, string> Values)? unwritten;
    private Task writing = Task.CompletedTask;

    public PreferenceWrites Writes => writes.Value;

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
        lock (gate)
        {
            var asked = writes.Value.Asked + 1;
            writes = new(writes.Value with { Asked = asked });
            var isQueued = unwritten is not null;
            unwritten = (asked, values);

            // A write that is still queued will pick up the newer values by itself.
            if (!isQueued)
                writing = writing.ContinueWith(_ => WriteLatest(), TaskScheduler.Default);
        }
    }

    public void Flush()
    {
        Task last;
        lock (gate)
            last = writing;
        last.Wait();
    }

    private void SetAside()
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged-{number}")
            .First(name => !File.Exists(name));
        File.Move(path, aside);
        warn($"The preference file was damaged and has been set aside as {aside}.");
    }

    private void WriteLatest()
    {
        (long Number, IReadOnlyDictionary<string, string> Values) next;
        lock (gate)
            (next, unwritten) = (unwritten!.Value, null);

        var problem = Replace(next.Values);
        bool wasFailing;
        lock (gate)
        {
            var now = writes.Value;
            wasFailing = now.IsFailing;
            writes = new(
                problem is null ? now with { Kept = next.Number } : now with { Failed = next.Number, Problem = problem }
            );
        }

        if (problem is not null && !wasFailing)
            warn($"The preferences could not be saved, and will be tried again: {problem}");
        else if (problem is null && wasFailing)
            warn("The preferences are saved again.");
    }

    /// <summary>
    /// Writes the file, and says why it could not. Whatever stops it, the write has failed: one that went unanswered
    /// would leave everything waiting for it, and no later write would be asked.
    /// </summary>
    private string? Replace(IReadOnlyDictionary<string, string> values)
    {
        // Named for the process, since two games may run on one device's folder.
        var draft = $"{path}.{Environment.ProcessId}.new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = disk.Create(draft))
            {
                using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
                    json.WriteString(key, value);
                json.WriteEndObject();
                json.Flush();
                disk.Sync(file);
            }
            disk.Replace(draft, path);
            return null;
        }
        catch (Exception exception)
        {
            Discard(draft);
            return exception.Message;
        }
    }

    /// <summary>
    /// Removes an unfinished draft. Whatever stops that, it is only told of, so that the write it belongs to still
    /// counts as failed; the next write takes the draft's place.
    /// </summary>
    private void Discard(string draft)
    {
        try
        {
            disk.Delete(draft);
        }
        catch (Exception exception)
        {
            warn($"The unfinished preference file {draft} could not be removed: {exception.Message}");
        }
    }
}
