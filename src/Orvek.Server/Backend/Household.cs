using System.Net;
using System.Net.Sockets;

namespace Orvek.Server;

/// <summary>What the server counts a caller's connections and tries by: the address of one home or machine.</summary>
public static class Household
{
    /// <summary>The bytes of an IPv6 address that name its network, which is a home's or a machine's.</summary>
    private const int NetworkBytes = 8;

    /// <summary>An IPv4 address, also one that comes mapped into IPv6; or the network half of an IPv6 address.</summary>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[NetworkBytes..].Clear();
        return new IPAddress(bytes);
    }
}
