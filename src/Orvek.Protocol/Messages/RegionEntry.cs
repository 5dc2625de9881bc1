namespace Orvek.Protocol;

/// <summary>Where a region is served; an empty address stands for the server that says so.</summary>
public readonly record struct RegionEntry(Region Region, string Address)
{
    public void Write(MessageWriter writer) => writer.Enum(Region).Text(Address);

    public static RegionEntry Read(ref MessageReader reader) =>
        new(reader.Enum<Region>(), reader.Text(Wire.LongestAddress));
}
