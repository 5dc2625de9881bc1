using System.Reflection.PortableExecutable;

namespace Orvek.Engine;

/// <summary>Takes the Inter font files out of the library they are shipped in, which is embedded but never loaded.</summary>
internal static class InterFiles
{
    public static byte[] Read(string face)
    {
        using var library = new PEReader(typeof(InterFiles).Assembly.GetManifestResourceStream("Inter")!);
        var resources = library.GetSectionData(library.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        // The library's one resource, after its length: an index of paths with offsets and sizes, then the files.
        var index = resources.GetReader(sizeof(int), resources.Length - sizeof(int));
        var files = sizeof(int) + index.ReadInt32();
        _ = index.ReadInt32();
        for (var count = index.ReadInt32(); count > 0; count--)
        {
            var (path, offset, size) = (index.ReadUTF8(index.ReadByte()), index.ReadInt32(), index.ReadInt32());
            if (path != $"/Assets/Inter-{face}.ttf")
                continue;

            index.Offset = files + offset;
            return index.ReadBytes(size);
        }
        throw new FileNotFoundException($"The typeface has no {face} face.");
    }
}
