using Orvek.Bench;
using Orvek.Desktop;

/// <summary>The runtime calls this in the game's process before its entry point. It knows the class by name.</summary>
internal static class StartupHook
{
    public static void Initialize() =>
        IPilot.Aboard = new Pilot(FlightPlan.Parse(Environment.GetEnvironmentVariable(FlightPlan.Variable)!));
}
