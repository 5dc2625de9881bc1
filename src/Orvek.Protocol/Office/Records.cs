using System.Globalization;

namespace Orvek.Protocol;

/// <summary>
/// The back office's replies: fields parted by "|", records by line feeds. Inside a field those two are
/// percent-encoded, so nothing that a player writes can end a field or begin a record.
/// </summary>
public static class Records
{
    public static string Of(params object[] fields) =>
        string.Join('|', fields.Select(field => Escape(Convert.ToString(field, CultureInfo.InvariantCulture) ?? "")));

    public static string List(IEnumerable<string> records) => string.Concat(records.Select(record => record + '\n'));

    public static string[] Fields(string record) => Array.ConvertAll(record.Split('|'), Uri.UnescapeDataString);

    public static IEnumerable<string[]> Lines(string list) =>
        list.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Fields);

    private static string Escape(string field) =>
        field.Replace("%", "%25").Replace("|", "%7C").Replace("\n", "%0A").Replace("\r", "%0D");
}
