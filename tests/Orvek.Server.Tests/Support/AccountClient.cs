/*
 * Plays one account holder: it builds forms, passes them with its token to the send delegate and
 * reads the JSON rows that come back. Every Run goes through Send and fails the test if the reply
 * is not OK. A successful LogIn stores the token that later orders carry, so statements that need
 * a session come after it or after setting Token by hand.
 */
using System.Text.Json;

namespace Orvek.Server.Tests;

/// <summary>Somebody who sends statements to the account database, by whatever road.</summary>
internal sealed class AccountClient(Func<WebOrder, WebReply> send, string name)
{
    public string Name => name;
    public string Email => $"{Uri.EscapeDataString(name)}@example.org";
    public string Password => $"secret of {name}";
    public string Token { get; set; } = "";

    public WebReply Send(string path, Form form) => send(new WebOrder(path, form, Token));

    public WebReply Send(Statement statement, Form form) => Send(AccountRules.PathOf(statement), form);

    public string[][] Run(Statement statement, Form form)
    {
        var reply = Send(statement, form);
        Assert.True(reply.IsOk, $"{statement}: {reply}");
        return JsonSerializer.Deserialize<string[][]>(reply.Text)!;
    }

    /// <summary>The rows as one text: cells parted by commas and rows by semicolons.</summary>
    public string Run(Statement statement, string other = "") =>
        string.Join(';', Run(statement, new Form { { "name", other } }).Select(row => string.Join(',', row)));

    public Form Registration(string? email = null) =>
        new()
        {
            { "name", name },
            { "password", Password },
            { "email", email ?? Email },
            { "age", "30" },
        };

    public bool Register(string? email = null) => Run(Statement.InsertAccount, Registration(email)).Length > 0;

    public bool LogIn(string? password = null)
    {
        var rows = Run(Statement.QueryLogin, new Form { { "name", name }, { "password", password ?? Password } });
        // Success is exactly one row of two cells with a token in the second. Any other answer
        // leaves the earlier Token in place.
        if (rows is not [[_, { Length: > 0 } token]])
            return false;

        Token = token;
        return true;
    }

    public AccountClient SignedUp()
    {
        Assert.True(Register() && LogIn());
        return this;
    }
}
