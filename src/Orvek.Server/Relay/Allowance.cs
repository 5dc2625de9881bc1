namespace Orvek.Server;

/// <summary>A budget that refills at a steady rate, up to a few seconds' worth.</summary>
internal struct Allowance(double perSecond)
{
    private const double BurstSeconds = 4;

    private double spent;
    private double lastTime;

    /// <summary>False once more has been spent than there is.</summary>
    public bool Spend(double amount, double now)
    {
        spent = Math.Max(0, spent - (now - lastTime) * perSecond) + amount;
        lastTime = now;
        return spent <= perSecond * BurstSeconds;
    }
}
