using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Orvek.Protocol;

/// <summary>What both ends know of the back office. The game checks a form to be helpful, the server to be sure.</summary>
public static partial class OfficeRules
{
    /// <summary>Where the scripts are, on the game's own server.</summary>
    public const string Folder = "/orvek/";

    public const int ShortestName = 3;
    public const int ShortestPassword = 5;
    public const int LongestReason = 200;
    public const int LongestTitle = 60;
    public const int LongestMessage = 1000;

    /// <summary>Stands between "success" and the session's token, in the first field of a sign-in record.</summary>
    public const char TokenMark = ':';

    /// <summary>The whole reply of a ranking with nobody in it.</summary>
    public const string EmptyRanking = "009";

    /// <summary>The reply to a reset key that is wrong, used or too old.</summary>
    public const string WrongKey = "wrong key";

    private const string KeyLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789abcdefghijklmnopqrstuvwxyz";

    /// <summary>No nickname may hold one of these.</summary>
    // csharpier-ignore
    public static IReadOnlyList<string> FilteredWords { get; } =
    [
        "fuck", "shit", "bitch", "cunt", "asshole", "bastard", "whore", "slut", "pussy",
        "penis", "porn", "nigger", "faggot", "retard", "hitler", "nazi", "pendejo", "mierda",
    ];

    public static bool IsName(string text) => NamePattern().IsMatch(text);

    public static bool IsEmail(string text) => EmailPattern().IsMatch(text);

    public static bool HoldsAny(string name, IEnumerable<string> words) =>
        words.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Letters and digits that nobody can guess, of all 62; the server's own keys leave out look-alikes.</summary>
    public static string NewKey(int length) => RandomNumberGenerator.GetString(KeyLetters, Math.Max(0, length));

    [GeneratedRegex(@"^[a-zA-Z0-9_ ]+\z")]
    private static partial Regex NamePattern();

    [GeneratedRegex(
        @"^[-!#$%&'*+/0-9=?A-Z^_a-z{|}~](\.?[-!#$%&'*+/0-9=?A-Z^_a-z{|}~])*@[a-zA-Z](-?[a-zA-Z0-9])*(\.[a-zA-Z](-?[a-zA-Z0-9])*)+\z"
    )]
    private static partial Regex EmailPattern();
}
