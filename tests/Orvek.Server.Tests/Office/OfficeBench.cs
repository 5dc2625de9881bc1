/*
 * Sets up a simulated server on a new database and hands out clients that call its back office
 * directly, each from an address of its choice. A visitor has no account, a member has registered,
 * opened the mailed link and signed in, and an admin is made on the server itself. Mail and stored
 * contents can be read back for checks.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Orvek.Server.Tests;

/// <summary>A back office over an empty database, and the people who come to it.</summary>
internal sealed class OfficeBench(SimulatedServer server) : IDisposable
{
    public OfficeBench(Storage storage)
        : this(Storages.NewServer(storage)) { }

    public SimulatedServer Server => server;
    public Letter LastMail => Server.Mail.Sent[^1];
    /// <summary>
    /// Empty if the newest mail holds no key, so a test must ask for a reset first.
    /// </summary>
    public string LastResetKey => Regex.Match(LastMail.Body, "LS-[A-Za-z0-9]{8}").Value;

    /// <summary>Everything that the back office has stored.</summary>
    public string Contents =>
        string.Join(
            '\n',
            ((string[])["web_accounts", "tickets"]).SelectMany(table =>
                Server.Backend.Database.All<object>($"SELECT * FROM {table} ORDER BY id")
            )
        );

    public OfficeClient Visitor(string name, string address = "127.0.0.1") =>
        new(order => Server.Backend.Answer(order, IPAddress.Parse(address)), name);

    public OfficeClient Member(string name, string address = "127.0.0.1")
    {
        var member = Visitor(name, address);
        Assert.Equal("success", member.Register());
        // Relies on the newest mail being the one that this registration has just sent.
        Assert.True(member.OpenLink(LastMail).IsOk);
        member.LogIn();
        return member;
    }

    public OfficeClient Admin()
    {
        var admin = Visitor("root");
        // Goes past registration, so no mail is sent and there is no link to open.
        Server.Backend.Office.MakeAdmin(admin.Name, admin.Nick, admin.Password);
        admin.LogIn();
        return admin;
    }

    public void Dispose() => Server.Dispose();
}
