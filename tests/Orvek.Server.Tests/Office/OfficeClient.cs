using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orvek.Server.Tests;

/// <summary>Somebody who posts forms to the back office, with the key that every game is given.</summary>
internal sealed class OfficeClient(Func<WebOrder, WebReply> send, string name)
{
    public string Name => name;
    public string Nick => $"{name}_nick";
    public string Email => $"{name}@example.org";
    public string Password { get; set; } = $"secret of {name}";
    public string Token { get; set; } = "";

    /// <summary>Posts fields written as "a=1&amp;b=2"; the value of "hash" is the text to sign, and an empty one goes empty.</summary>
    public WebReply Send(string script, string fields)
    {
        var key = JsonSerializer.Deserialize<OfficeSettings>(send(new WebOrder(OfficeSettings.Path)).Text)!.SecretKey;
        var form = new Form();
        foreach (var pair in fields.Split('&').Select(field => field.Split('=', 2)))
            form.Add(pair[0], pair is ["hash", { Length: > 0 } signed] ? RequestHash.Of(signed, key) : pair[1]);
        return send(new WebOrder(BackOffice.PathOf($"kx_{script}"), form, Token));
    }

    public string Post(string script, string fields)
    {
        var reply = Send(script, fields);
        Assert.True(reply.IsOk, $"{script}: {reply}");
        return reply.Text;
    }

    /// <summary>Registers with a form that claims far more than a new account may have.</summary>
    public string Register(string? nick = null, string? email = null)
    {
        var reply = TryRegister(nick, email);
        Assert.True(reply.IsOk, $"Register: {reply}");
        return reply.Text;
    }

    public WebReply TryRegister(string? nick = null, string? email = null) =>
        Send(
            "Register",
            $"name={name}&nick={nick ?? Nick}&password={Password}&kills=9&deaths=9&score=9&coins=999999"
                + $"&email={email ?? Email}&multiemail=1&emailVerification=1&uIP=8.8.8.8&hash={name}{Password}"
        );

    public WebReply OpenLink(Letter mail) => Send("Activate", Regex.Match(mail.Body, @"key=\w+").Value);

    /// <summary>The sign-in record after its first field, or the error reply.</summary>
    public string LogIn(string? password = null)
    {
        var reply = Post("Login", $"name={name}&password={password ?? Password}");
        if (reply.Split('|', 2) is not [var first, var record])
            return reply;

        Token = first.Split(OfficeRules.TokenMark)[1];
        return record;
    }

    public string AskForReset() => Post("ResetPassword", $"name={name}&email={Email}&step=1&hash={Email}");

    public WebReply Reset(string key, string password) =>
        Send("ResetPassword", $"name={name}&key={key}&password={password}&step=2&hash={name}");
}
