namespace Orvek.Server;

/// <summary>
/// Limits wrong passwords and keys: tightly for one caller at one account, so that a stranger's guesses do not
/// lock its owner out, and more loosely for each caller and each account as a whole.
/// </summary>
public sealed class Guesses(Backend backend)
{
    /// <summary>How many wrong guesses in a row one caller has at one account.</summary>
    public const int InARow = 8;

    private static readonly TimeSpan Period = TimeSpan.FromMinutes(4);

    private readonly RateLimit ofCallerAtAccount = backend.NewLimit(InARow, Period);
    private readonly RateLimit ofCaller = backend.NewLimit(5 * InARow, Period);
    private readonly RateLimit atAccount = backend.NewLimit(10 * InARow, Period);

    /// <summary>Runs a check of a password or key, unless there have been too many wrong ones: then it refuses.</summary>
    public bool Check(Inquiry inquiry, string account, Func<bool> isRight)
    {
        var (caller, name) = (RateLimit.KeyOf(inquiry.From), Database.Fold(account));
        (RateLimit Limit, string Key)[] limits =
        [
            (ofCallerAtAccount, $"{caller} {name}"),
            (ofCaller, caller),
            (atAccount, name),
        ];

        // Spent beforehand, or many guesses sent at once would all be checked.
        foreach (var (limit, key) in limits)
            limit.Spend(key);
        if (!isRight())
            return false;

        foreach (var (limit, key) in limits)
            limit.Refund(key);
        return true;
    }
}
