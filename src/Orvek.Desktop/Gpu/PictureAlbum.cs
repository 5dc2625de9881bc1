using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>Keeps premultiplied pictures on disk. A missing, cut or unwritable file only costs making one again.</summary>
internal sealed unsafe class PictureAlbum(string cacheFolder)
{
    private const string Prefix = "pictures-";

    // Pictures are made by code, so they hold for one build of that code.
    private static readonly string Build = string.Concat(
        new[] { typeof(Texture), typeof(Game.Outfit), typeof(Content.OrvekContent), typeof(Renderer) }.Select(type =>
            type.Module.ModuleVersionId.ToString("N")[..8]
        )
    );

    private readonly string folder = Path.Combine(cacheFolder, Prefix + Build);

    public bool Has(Texture picture) =>
        picture.KeptAs is not null
        && new FileInfo(PathOf(picture)) is { Exists: true } file
        && file.Length == picture.Width * picture.Height * sizeof(uint);

    /// <summary>Puts a kept picture on the card; null if it is not kept.</summary>
    public GpuTexture? Upload(GL gl, Texture picture)
    {
        if (!Has(picture))
            return null;

        // Off the managed heap, where megabytes of garbage would lie until the next full collection.
        var count = picture.Width * picture.Height;
        var memory = NativeMemory.Alloc((nuint)count, sizeof(uint));
        try
        {
            using var file = File.OpenRead(PathOf(picture));
            file.ReadExactly(new Span<byte>(memory, count * sizeof(uint)));
            return GpuTexture.Picture(gl, picture, new Span<uint>(memory, count));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    public void Write(Texture picture, uint[] pixels)
    {
        if (picture.KeptAs is null)
            return;

        try
        {
            if (!Directory.Exists(folder))
                StartAfresh();
            var unfinished = $"{PathOf(picture)}.{Environment.ProcessId}";
            File.WriteAllBytes(unfinished, MemoryMarshal.AsBytes(pixels.AsSpan()));
            File.Move(unfinished, PathOf(picture), overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The picture is already on the card; the next run makes it again.
        }
    }

    private string PathOf(Texture picture) => Path.Combine(folder, $"{picture.KeptAs}.rgba");

    private void StartAfresh()
    {
        foreach (var ofOtherBuild in Directory.CreateDirectory(cacheFolder).GetDirectories($"{Prefix}*"))
            ofOtherBuild.Delete(recursive: true);
        Directory.CreateDirectory(folder);
    }
}
