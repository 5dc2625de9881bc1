/*
 * Builds the console command that turns a login name into an admin of the back office. Build
 * declares the arguments and hands their values to Make, which opens the backend on the data
 * folder, asks for the password and has the office make the admin. The number that Make returns is
 * the command's exit code: 0 when done, 1 after a failure that it puts into words.
 */
using System.CommandLine;
using Microsoft.Data.Sqlite;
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

    /// <summary>
    /// Binds the real prompt and console; the other overload takes them as parameters, so it can
    /// run without a terminal.
    /// </summary>
    private static int Make(string dataFolder, string name, string nick) =>
        Make(dataFolder, name, nick, PasswordPrompt.Ask, Console.Out, Console.Error);

    /// <param name="password">Asks for the password, once the database is open.</param>
    internal static int Make(
        string dataFolder,
        string name,
        string nick,
        Func<string> password,
        TextWriter output,
        TextWriter error
    )
    {
        try
        {
            // Opened before the password is asked for, so a folder that cannot be used is reported
            // without anyone typing one.
            using var backend = Backend.Open(ServerSettings.Load(dataFolder), NullLogger.Instance);
            backend.Office.MakeAdmin(name, nick, password());
            output.WriteLine($"{name} is now an admin.");
            return 0;
        }
        catch (Exception failure) when (failure is ServerStartException or SqliteException)
        {
            error.WriteLine(
                StartFailures.InWordsForFirstAdmin(StartFailures.Of(failure, Path.GetFullPath(dataFolder)))
            );
            return 1;
        }
        catch (Refusal refusal)
        {
            // A refusal's message is already worded for its reader, so it is shown as it is.
            error.WriteLine(refusal.Message);
            return 1;
        }
    }
}
