using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>The two account systems, which share nothing. The numbers are stored.</summary>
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
/// goes with its account, and the expired ones are swept away at the first sign-in, of anyone, in each hour. A sweep
/// that fails is logged and comes again a minute later; the sign-in goes on without it.
/// </summary>
public sealed class Sessions(Backend backend)
{
    private const int TokenLength = 43;
    private const int MostForAnAccount = 16;
    private const long LifeSeconds = 30 * TimeSpan.SecondsPerDay;
    private const long SweepSeconds = TimeSpan.SecondsPerHour;
    private const long RetrySeconds = TimeSpan.SecondsPerMinute;

    private long nextSweep;

    /// <summary>Signs an account in, and returns the token that its game sends from now on.</summary>
    public string Open(Realm realm, int owner)
    {
        SweepExpired();
        var token = Secrets.NewKey(TokenLength);
        backend.Database.Run(
            """
            DELETE FROM sessions WHERE realm = @realm AND owner = @owner AND token_hash NOT IN (
                SELECT token_hash FROM sessions WHERE realm = @realm AND owner = @owner
                ORDER BY expires DESC LIMIT @kept);
            INSERT INTO sessions (token_hash, realm, owner, expires) VALUES (@hash, @realm, @owner, @expires)
            """,
            new
            {
                hash = Secrets.Digest(token),
                realm,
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
            "DELETE FROM sessions WHERE realm = @realm AND owner = @owner AND token_hash <> @hash",
            new
            {
                realm,
                owner,
                hash = Secrets.Digest(spared?.Token ?? ""),
            }
        );

    internal Session? Find(string token)
    {
        if (token.Length != TokenLength)
            return null;

        var (realm, owner) = backend.Database.First<(int, int)>(
            "SELECT realm, owner FROM sessions WHERE token_hash = @hash AND expires > @now",
            new { hash = Secrets.Digest(token), now = backend.Now }
        );
        return realm == 0 ? null : new Session((Realm)realm, owner);
    }

    /// <summary>Several servers may sweep at once; each deletes what has expired, which is harmless twice.</summary>
    private void SweepExpired()
    {
        var (now, due) = (backend.Now, Interlocked.Read(ref nextSweep));
        if (now < due || Interlocked.CompareExchange(ref nextSweep, now + SweepSeconds, due) != due)
            return;

        try
        {
            backend.Database.Run("DELETE FROM sessions WHERE expires <= @now", new { now });
        }
        catch (Exception fault)
        {
            // Unless another sign-in has moved the mark on meanwhile.
            Interlocked.CompareExchange(ref nextSweep, now + RetrySeconds, now + SweepSeconds);
            backend.Log.LogWarning(
                "Expired sessions could not be swept, and will be again in a minute: {Why}",
                fault.Message
            );
        }
    }
}
