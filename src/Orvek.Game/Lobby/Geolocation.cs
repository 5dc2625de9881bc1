using System.Xml;

namespace Orvek.Game;

/// <summary>The web service that says which country a device is in.</summary>
public static class Geolocation
{
    public const string Path = "/xml";

    private const string CountryElement = "country";

    /// <summary>The country's English name; null if the answer is unsound or names none.</summary>
    public static string? ReadCountry(string answer)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(answer), settings);
            return reader.ReadToFollowing(CountryElement) && reader.Read() && reader.Value != "" ? reader.Value : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }
}
