using System.CommandLine;
using Microsoft.Extensions.Logging.Abstractions;

namespace Orvek.Server;

/// <summary>Makes the back office's first admin, who can then give roles from inside the game.</summary>
internal static class AdminCommand
{
    public static Command Build(Option<string> data)
    {
        var name = new Argument<string>("NAME")
        {
            Description = "The login name; an account that has it is taken over",
        };
        var nick = new Argument<string>("NICK") { Description = "The name that players see" };
        var command = new Command("admin", "Asks for a password and makes a web account that is an admin")
        {
            name,
            nick,
        };
        command.SetAction(given => Make(given.GetValue(data)!, given.GetValue(name)!, given.GetValue(nick)!));
        return command;
    }

    private static int Make(string dataFolder, string name, string nick)
    {
        try
        {
            using var backend = Backend.Open(ServerSettings.Load(dataFolder), NullLogger.Instance);
            backend.Office.MakeAdmin(name, nick, PasswordPrompt.Ask());
            Console.WriteLine($"{name} is now an admin.");
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(StartFailures.InWords(StartFailures.Of(failure, Path.GetFullPath(dataFolder))));
            return 1;
        }
        catch (Refusal refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }
}
