using System.Globalization;

namespace Orvek.Game;

/// <summary>Small operations that the back office's screens share.</summary>
public static class kx_DataBaseUtils
{
    public static string Md5Sum(string input) => RequestHash.Md5(input);

    /// <summary>0, with a warning, for what is no number.</summary>
    public static int ToInt(string text)
    {
        if (Parse(text) is { } number)
            return number;

        GameHost.Current.Log.Warning($"Can't parse this string: {text}");
        return 0;
    }

    public static int? Parse(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Hours and minutes; the hours run on past a day.</summary>
    public static string TimeFormat(double seconds)
    {
        var minutes = (long)(seconds / TimeSpan.SecondsPerMinute);
        var (hours, rest) = Math.DivRem(minutes, TimeSpan.MinutesPerHour);
        return FormattableString.Invariant($"{hours:D2}h:{rest:D2}m");
    }

    public static void LoadLevel(string name) => kx_UtilityHelper.LoadLevel(name);

    public static void LoadLevel(int index) => kx_UtilityHelper.LoadLevel(index);

    public static string GenerateKey(int length) => OfficeRules.NewKey(length);

    public static bool ContainsAny(string text, IEnumerable<string> words) => words.Any(text.Contains);
}
