namespace Orvek.Protocol;

/// <summary>How bad a simulated connection is, each way.</summary>
/// <param name="Delay">Seconds that every packet takes.</param>
/// <param name="Jitter">Up to this many seconds more, so that packets overtake each other.</param>
/// <param name="Loss">The chance, below 1, that a packet is lost; a reliable one is then sent again.</param>
public readonly record struct LinkConditions(double Delay = 0, double Jitter = 0, double Loss = 0);
