using System.Net;
using Microsoft.Extensions.Configuration;

namespace Orvek.Server;

/// <summary>A server's settings: from the file in its data folder, overridden by <c>ORVEK_Name</c> variables.</summary>
public sealed record ServerSettings
{
    public const string FileName = "settings.json";
    public const string VariablePrefix = "ORVEK_";

    /// <summary>The folder of the settings file, the certificate and whatever else the server stores.</summary>
    public string DataFolder { get; private init; } = "";

    /// <summary>Everything that was read, for services with settings of their own.</summary>
    public IConfiguration Source { get; private init; } = null!;

    /// <summary>The IP address to listen on; 0.0.0.0 or :: for all of the machine's.</summary>
    public string Listen { get; init; } = "127.0.0.1";

    /// <summary>For UDP and HTTP alike; 0 takes any that is free.</summary>
    public int Port { get; init; } = Wire.DefaultPort;

    /// <summary>The name or address by which players reach this machine, if not its own.</summary>
    public string PublicHost { get; init; } = "";

    /// <summary>Region codes parted by commas, as <c>code=address</c> for one served elsewhere. Empty: all, here.</summary>
    public string Regions { get; init; } = "";

    public int MostConnections { get; init; } = new RelayOptions().MostConnections;

    public int MostConnectionsPerAddress { get; init; } = new RelayOptions().MostConnectionsPerAddress;

    /// <summary>A PKCS #12 file, relative to the data folder. Without one the server makes its own certificate.</summary>
    public string CertificateFile { get; init; } = "";

    public string CertificatePassword { internal get; init; } = "";

    internal IPAddress ListenAddress =>
        IPAddress.TryParse(Listen, out var address)
            ? address
            : throw new ServerStartException($"\"{Listen}\" is not an IP address to listen on.");

    public static ServerSettings Load(string dataFolder)
    {
        var folder = Path.GetFullPath(dataFolder);
        try
        {
            Directory.CreateDirectory(folder);
            var source = new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(folder, FileName), optional: true)
                .AddEnvironmentVariables(VariablePrefix)
                .Build();
            return (source.Get<ServerSettings>() ?? new ServerSettings()) with
            {
                DataFolder = folder,
                Source = source,
                CertificatePassword = source[nameof(CertificatePassword)] ?? "",
            };
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or UnauthorizedAccessException
                        or InvalidDataException
                        or InvalidOperationException
            )
        {
            throw new ServerStartException($"Cannot read the settings in {folder}: {exception.Message}", exception);
        }
    }

    internal RelayOptions ToRelayOptions()
    {
        var options = new RelayOptions
        {
            MostConnections = MostConnections,
            MostConnectionsPerAddress = MostConnectionsPerAddress,
        };
        var entries = Regions.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return entries.Length == 0 ? options : options with { Regions = [.. entries.Select(ParseRegion)] };
    }

    private static RegionEntry ParseRegion(string entry)
    {
        var parts = entry.Split('=', 2, StringSplitOptions.TrimEntries);
        var codes = string.Join(", ", Enum.GetValues<Region>().Select(region => region.Code));
        var region =
            RegionCodes.Find(parts[0])
            ?? throw new ServerStartException($"\"{parts[0]}\" is none of the regions {codes}.");
        return parts is not [_, var address] ? new RegionEntry(region, "")
            : ServerAddress.TryParse(address) is not null ? new RegionEntry(region, address)
            : throw new ServerStartException($"\"{address}\" is not the address of a server.");
    }
}
