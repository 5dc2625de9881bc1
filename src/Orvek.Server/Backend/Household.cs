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
        address = Unmapped(address);
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[NetworkBytes..].Clear();
        return new IPAddress(bytes);
    }

    /// <summary>
    /// A whole address in the one form that it is known and kept by: an IPv4 address that comes mapped into IPv6, as
    /// a socket that takes both gives it, is the IPv4 address itself.
    /// </summary>
    public static IPAddress Unmapped(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
