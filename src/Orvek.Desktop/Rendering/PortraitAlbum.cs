/*
 * Stores each portrait's raw pixels in a file named by its KeptAs, inside a folder named after the
 * build; one without that name is never stored. Read returns null for whatever Has rejects or the
 * disk refuses, and Write gives up silently.
 */
using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>Keeps portraits on disk between runs. A missing, damaged or unwritable file only costs another sitting.</summary>
internal sealed class PortraitAlbum(string cacheFolder)
{
    private const string Prefix = "portraits-";

    // Portraits are made by code, so they hold for one build of that code.
    private static readonly string Build = string.Concat(
        new[] { typeof(Portrait), typeof(Game.Outfit), typeof(Content.OrvekContent), typeof(Renderer) }.Select(type =>
            type.Module.ModuleVersionId.ToString("N")[..8]
        )
    );

    private readonly string folder = Path.Combine(cacheFolder, Prefix + Build);

    public bool Has(Portrait portrait) =>
        portrait.KeptAs is not null
        && new FileInfo(PathOf(portrait)) is { Exists: true } file
        && file.Length == portrait.Width * portrait.Height * sizeof(uint);

    public uint[]? Read(Portrait portrait)
    {
        if (!Has(portrait))
            return null;

        try
        {
            var pixels = GC.AllocateUninitializedArray<uint>(portrait.Width * portrait.Height);
            using var file = File.OpenRead(PathOf(portrait));
            file.ReadExactly(MemoryMarshal.AsBytes(pixels.AsSpan()));
            return pixels;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Also reached when the file vanishes or shrinks after Has looked.
            return null;
        }
    }

    public void Write(Portrait portrait, uint[] pixels)
    {
        if (portrait.KeptAs is null)
            return;

        try
        {
            if (!Directory.Exists(folder))
                StartAfresh();
            // Written aside and then moved, so a run that stops midway leaves no partial file
            // under the final name. The process id keeps two running programs apart.
            var unfinished = $"{PathOf(portrait)}.{Environment.ProcessId}";
            File.WriteAllBytes(unfinished, MemoryMarshal.AsBytes(pixels.AsSpan()));
            File.Move(unfinished, PathOf(portrait), overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The picture is already on the card; the next run takes it again.
        }
    }

    private string PathOf(Portrait portrait) => Path.Combine(folder, $"{portrait.KeptAs}.rgba");

    private void StartAfresh()
    {
        // Runs only when this build's folder is missing, so every folder found belongs to another.
        foreach (var ofOtherBuild in Directory.CreateDirectory(cacheFolder).GetDirectories($"{Prefix}*"))
            ofOtherBuild.Delete(recursive: true);
        Directory.CreateDirectory(folder);
    }
}
