namespace Orvek.Online;

/// <summary>What a connection has carried each way.</summary>
public readonly record struct Traffic(TrafficCount Incoming, TrafficCount Outgoing);
