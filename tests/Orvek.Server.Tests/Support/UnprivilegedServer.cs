using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Orvek.Server.Tests;

/// <summary>
/// The server program, run by a user who cannot write every folder, so that what such a folder does to it can be seen:
/// whoever runs the tests, or, when that is root, the user nobody, who runs a copy of the program that it may read
/// wherever the tests were built.
/// </summary>
public sealed class UnprivilegedServer : IDisposable
{
    private const uint Nobody = 65534;

    private const UnixFileMode Readable =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const UnixFileMode Open =
        Readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private readonly DirectoryInfo? copy;

    public UnprivilegedServer()
    {
        if (OperatingSystem.IsWindows() || !Environment.IsPrivilegedProcess)
            return;
        copy = Directory.CreateTempSubdirectory("orvek-program");
        File.SetUnixFileMode(copy.FullName, Open);
        Copy(new DirectoryInfo(AppContext.BaseDirectory), copy);
    }

    /// <summary>Whether the program runs as another user, who is given the folders that it works in.</summary>
    private static bool IsRoot => !OperatingSystem.IsWindows() && Environment.IsPrivilegedProcess;

    /// <summary>The program with these arguments, started in a folder that <see cref="Give"/> gave its user.</summary>
    public ProcessStartInfo Command(string home, params string[] arguments)
    {
        var start = ServerProcess.Command(arguments);
        start.WorkingDirectory = home;
        if (copy is null)
            return start;

        var program = Path.Combine(copy.FullName, Path.GetFileName(typeof(Backend).Assembly.Location));
        start.FileName = "setpriv";
        start.ArgumentList.Clear();
        foreach (var argument in (string[])[$"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "dotnet"])
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add(program);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // Root's own home is closed to others, and the runtime asks for one.
        start.Environment["HOME"] = home;
        return start;
    }

    /// <summary>Makes a folder and all in it the program's user's, as they would be had that user made them.</summary>
    public static void Give(string path)
    {
        if (!IsRoot)
            return;
        // Not through a link: a link to a device gives the link, and never the device.
        if (lchown(path, Nobody, Nobody) != 0)
            throw new IOException($"Cannot give {path} to the server's user: error {Marshal.GetLastPInvokeError()}.");
        if (Directory.Exists(path) && !File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint))
            foreach (var entry in Directory.EnumerateFileSystemEntries(path))
                Give(entry);
    }

    public void Dispose() => copy?.Delete(recursive: true);

    [UnsupportedOSPlatform("windows")]
    private static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.EnumerateFiles())
        {
            var target = file.CopyTo(Path.Combine(to.FullName, file.Name));
            File.SetUnixFileMode(target.FullName, Readable);
        }
        foreach (var folder in from.EnumerateDirectories())
        {
            var target = to.CreateSubdirectory(folder.Name);
            File.SetUnixFileMode(target.FullName, Open);
            Copy(folder, target);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int lchown(string path, uint owner, uint group);
}
