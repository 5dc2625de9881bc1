namespace Orvek.Server;

/// <summary>Takes a password from the standard input: on the command line, other users could read it.</summary>
internal static class PasswordPrompt
{
    public static string Ask()
    {
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";

        Console.Error.Write("Password: ");
        var typed = "";
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } key)
        {
            if (key.Key == ConsoleKey.Backspace)
                typed = typed[..Math.Max(0, typed.Length - 1)];
            else if (!char.IsControl(key.KeyChar))
                typed += key.KeyChar;
        }
        Console.Error.WriteLine();
        return typed;
    }
}
