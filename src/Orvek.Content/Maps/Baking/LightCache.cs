using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Orvek.Content;

/// <summary>Keeps one map's baked light on disk. A missing, damaged or unwritable file only costs another bake.</summary>
internal sealed class LightCache(string folder, string name, byte[] key)
{
    /// <summary>Raise this when the baker would light the same map differently.</summary>
    private const int Version = 1;

    /// <summary>How many bakes of one map are kept, for several versions of the game on one machine.</summary>
    private const int Kept = 4;

    private string FilePath => Path.Combine(folder, $"{name}-{Convert.ToHexStringLower(key, 0, 10)}.light");

    /// <summary>A hash of all that the light depends on.</summary>
    public static byte[] Key(MapSkin skin, IReadOnlyList<FixedLamp> lamps, Atmosphere air, BakeQuality quality)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add<T>(params ReadOnlySpan<T> values)
            where T : struct => hash.AppendData(MemoryMarshal.AsBytes(values));

        Add<float>(Version, quality.Width, quality.Height, quality.SkyDensity, quality.Rays);
        Add(air.ToSun, air.SunLight.Rgb, air.SkyLight.Rgb, air.GroundLight.Rgb);
        Add<FixedLamp>([.. lamps]);
        foreach (var chart in skin.Charts)
        {
            Add<Vector3>([.. chart.Face.Corners, chart.Face.Piece.Surface.Color.Rgb]);
            Add(chart.X, chart.Y, chart.Size.Across, chart.Size.Up, chart.Face.Piece.Shades ? 1 : 0);
        }
        return hash.GetHashAndReset();
    }

    public bool TryRead(BakedLight light)
    {
        try
        {
            using var packed = new GZipStream(File.OpenRead(FilePath), CompressionMode.Decompress);
            packed.ReadExactly(MemoryMarshal.AsBytes(light.Texels.AsSpan()));
            packed.ReadExactly(MemoryMarshal.AsBytes(light.Exposure.Cells.AsSpan()));
            // Reading to the end checks the sum.
            return packed.ReadByte() < 0;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }

    public void Write(BakedLight light)
    {
        try
        {
            var directory = Directory.CreateDirectory(folder);
            var unfinished = $"{FilePath}.{Environment.ProcessId}";
            using (var packed = new GZipStream(File.Create(unfinished), CompressionLevel.Fastest))
            {
                packed.Write(MemoryMarshal.AsBytes(light.Texels.AsSpan()));
                packed.Write(MemoryMarshal.AsBytes(light.Exposure.Cells.AsSpan()));
            }
            File.Move(unfinished, FilePath, overwrite: true);
            foreach (var old in directory.GetFiles($"{name}-*").OrderByDescending(f => f.LastWriteTimeUtc).Skip(Kept))
                old.Delete();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The light is already in memory; the next start bakes it again.
        }
    }
}
