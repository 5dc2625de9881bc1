namespace Orvek.Protocol;

/// <summary>What has gone one way over a link, without the transport's own headers.</summary>
public readonly record struct TrafficCount(long Bytes, long Packets, long Messages);
