namespace Orvek.Engine;

/// <summary>
/// The file operations with which a <see cref="PreferenceFile"/> replaces its file, on its worker thread. A test hands it
/// one that fills up or stops the writer between them.
/// </summary>
public class PreferenceDisk
{
    /// <summary>Opens a new, empty file for writing.</summary>
    public virtual Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Puts what has been written to a file on the disk itself.</summary>
    public virtual void Sync(Stream file)
    {
        file.Flush();
        (file as FileStream)?.Flush(flushToDisk: true);
    }

    /// <summary>Puts one file in place of another in a single step.</summary>
    public virtual void Replace(string draft, string path) => File.Move(draft, path, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);
}
