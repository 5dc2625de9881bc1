using System.Net;
using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>
/// The web services, and what they share. It knows no socket and takes its clock from outside, so the same
/// endpoints answer over HTTP and in a simulation.
/// </summary>
public sealed partial class Backend : IDisposable
{
    private readonly Dictionary<string, Func<Inquiry, WebReply>> endpoints = [];
    private readonly Lazy<Database> database;
    private readonly TimeProvider clock;

    /// <param name="open">Called when the database is first needed.</param>
    public Backend(
        BackendSettings settings,
        Func<Database> open,
        Passwords passwords,
        IMailer mail,
        TimeProvider clock,
        ILogger log
    )
    {
        (Settings, database, Passwords, Mail, this.clock, Log) = (settings, new(open), passwords, mail, clock, log);
        (Sessions, Secrets) = (new Sessions(this), new Secrets(this));

        Office = new BackOffice(this);
        new DeploymentService(this).Map();
        new SignInService(this).Map();
        new AccountStatements(this).Map();
        new SavedGameService(this).Map();
        new HonoursService(this).Map();
    }

    public BackendSettings Settings { get; }
    public Database Database => database.Value;
    public Passwords Passwords { get; }
    public Sessions Sessions { get; }
    public Secrets Secrets { get; }
    public BackOffice Office { get; }
    public IMailer Mail { get; }
    public ILogger Log { get; }

    /// <summary>The address that players were given, for links in mail.</summary>
    public ServerAddress Address { get; set; } = new(IPAddress.Loopback.ToString());

    /// <summary>Whole seconds since 1970, as times are stored.</summary>
    public long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Adds an endpoint, for GET and POST alike. It runs on any thread, beside others.</summary>
    public void Map(string path, Func<Inquiry, WebReply> endpoint) => endpoints.Add(path, endpoint);

    /// <summary>A limit of <paramref name="most"/> tries for each key, which come back over <paramref name="period"/>.</summary>
    public RateLimit NewLimit(int most, TimeSpan period) => new(most, period, clock);

    /// <summary>The endpoint's reply to a request from that address; a refusal or a fault becomes an error reply.</summary>
    public WebReply Answer(WebOrder order, IPAddress from)
    {
        if (!endpoints.TryGetValue(order.Address, out var endpoint))
            return new WebReply(HttpStatusCode.NotFound, "There is no such page.");
        try
        {
            return endpoint(new Inquiry(order, from, Sessions));
        }
        catch (Refusal refusal)
        {
            return new WebReply(refusal.Status, refusal.Message);
        }
        catch (Exception fault)
        {
            Log.LogError(fault, "A request to {Path} met a fault", order.Address);
            return new WebReply(HttpStatusCode.InternalServerError, "The server met a fault.");
        }
    }

    public void Dispose()
    {
        if (database.IsValueCreated)
            database.Value.Dispose();
    }
}
