/*
 * Builds a subcommand that reads a password, hashes it with a new salt and prints the entry as
 * JSON, without changing any settings itself.
 */
using System.CommandLine;
using System.Text.Json;

namespace Orvek.Server;

/// <summary>Makes an entry for the setting <c>Staff</c>, so that no staff password is ever stored.</summary>
internal static class StaffCommand
{
    public static Command Build()
    {
        var name = new Argument<string>("NAME") { Description = "The player name to reserve" };
        var admin = new Option<bool>("--admin") { Description = "Tag it Admin, not Moderator" };
        var command = new Command("staff", "Asks for a password and prints a staff entry with its salt and hash")
        {
            name,
            admin,
        };
        command.SetAction(given => Print(given.GetValue(name)!, given.GetValue(admin)));
        return command;
    }

    private static int Print(string name, bool isAdmin)
    {
        var password = PasswordPrompt.Ask();
        // Input that ends without a line comes back from the prompt as an empty string, and is
        // refused here too.
        if (password.Length is 0 or > Passwords.Longest)
        {
            Console.Error.WriteLine($"A password has 1 to {Passwords.Longest} characters.");
            return 1;
        }

        // The hash can be checked only with this same salt, so both go into the entry.
        var salt = StaffPassword.NewSalt();
        var entry = new BackendSettings.StaffEntry
        {
            Name = name,
            IsAdmin = isAdmin,
            Salt = salt,
            Hash = StaffPassword.Hash(password, salt),
        };
        // The prompt and errors go to standard error, so redirected output holds only the JSON.
        Console.WriteLine(JsonSerializer.Serialize(entry));
        return 0;
    }
}
