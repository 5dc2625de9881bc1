namespace Orvek.Server;

/// <summary>
/// How often one caller may register or ask for recovery mail, and how much of it one address gets. Each account
/// system keeps its own, so the two count apart.
/// </summary>
internal sealed class AccountLimits(Backend backend)
{
    public RateLimit Registrations { get; } = backend.NewLimit(40, TimeSpan.FromHours(1));
    public RateLimit MailsByCaller { get; } = backend.NewLimit(10, TimeSpan.FromMinutes(30));
    public RateLimit MailsToAddress { get; } = backend.NewLimit(3, TimeSpan.FromMinutes(15));
}
