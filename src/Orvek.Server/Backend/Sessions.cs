namespace Orvek.Server;

/// <summary>The two account systems, which share nothing.</summary>
public enum Realm
{
    /// <summary>The accounts of the sign-in screen, with their friends and parties.</summary>
    Account = 1,

    /// <summary>The back office's accounts.</summary>
    Web = 2,
}

/// <summary>A sign-in: the account's system and its number there.</summary>
public sealed record Session(Realm Realm, int Owner);

/// <summary>
/// Who is signed in. Only a digest of each token is stored, so a copy of the database signs nobody in. A session
/// goes with its account, and the expired ones are swept away at the first sign-in, of anyone, in each hour.
/// </summary>
public sealed class Sessions(Backend backend)
{
    private const int TokenLength = 43;
    private const int MostForAnAccount = 16;
    private const long LifeSeconds = 30 * TimeSpan.SecondsPerDay;
    private const long SweepSeconds = TimeSpan.SecondsPerHour;

    private long nextSweep;

    /// <summary>Signs an account in, and returns the token that its game sends from now on.</summary>
    public string Open(Realm realm, int owner)
    {
        SweepExpired();
        var token = Secrets.NewKey(TokenLength);
        var column = OwnerColumn(realm);
        backend.Database.Run(
            $"""
            DELETE FROM sessions WHERE {column} = @owner AND token_hash NOT IN (
                SELECT token_hash FROM sessions WHERE {column} = @owner ORDER BY expires DESC LIMIT @kept);
            INSERT INTO sessions (token_hash, {column}, expires) VALUES (@hash, @owner, @expires)
            """,
            new
            {
                hash = Secrets.Digest(token),
                owner,
                kept = MostForAnAccount - 1,
                expires = backend.Now + LifeSeconds,
            }
        );
        return token;
    }

    /// <summary>Signs an account out everywhere, or everywhere but in the request <paramref name="spared"/>.</summary>
    public void CloseAll(Realm realm, int owner, Inquiry? spared = null) =>
        backend.Database.Run(
            $"DELETE FROM sessions WHERE {OwnerColumn(realm)} = @owner AND token_hash <> @hash",
            new { owner, hash = Secrets.Digest(spared?.Token ?? "") }
        );

    internal Session? Find(string token)
    {
        if (token.Length != TokenLength)
            return null;

        var (account, webAccount) = backend.Database.First<(int?, int?)>(
            "SELECT account, web_account FROM sessions WHERE token_hash = @hash AND expires > @now",
            new { hash = Secrets.Digest(token), now = backend.Now }
        );
        return (account, webAccount) switch
        {
            ({ } owner, _) => new Session(Realm.Account, owner),
            (_, { } owner) => new Session(Realm.Web, owner),
            _ => null,
        };
    }

    /// <summary>The column that names an account of that system.</summary>
    private static string OwnerColumn(Realm realm) =>
        realm switch
        {
            Realm.Account => "account",
            Realm.Web => "web_account",
            _ => throw new ArgumentOutOfRangeException(nameof(realm)),
        };

    /// <summary>Several servers may sweep at once; each deletes what has expired, which is harmless twice.</summary>
    private void SweepExpired()
    {
        var (now, due) = (backend.Now, Interlocked.Read(ref nextSweep));
        if (now < due || Interlocked.CompareExchange(ref nextSweep, now + SweepSeconds, due) != due)
            return;

        backend.Database.Run("DELETE FROM sessions WHERE expires <= @now", new { now });
    }
}
