/*
 * Turns failed database calls into words for the player and sets coloured messages on labels.
 * Explain maps four HTTP statuses to keys that Translated looks up; any other status is logged
 * with the call's error and answered with DatabaseError, which gives the support address. Complain
 * and Confirm wrap their text in a colour tag.
 */
using System.Net;

namespace Orvek.Game;

/// <summary>How the account screens report what happened.</summary>
internal static class AccountTexts
{
    public const string DatabaseLogLine = "Veri tabanına bağlanılamadı ";

    public static string DatabaseError => $"Error : G-dtbase failed, please contact us {SupportAddress}";
    public static string SupportAddress => kx_GameData.Instance.Deployment.SupportAddress;

    public static string Translated(string key) => kx_Localization.Instance.GetText(key);

    /// <summary>Why a statement failed, for the player. One that never reached the database is also logged.</summary>
    public static string Explain(StatementCall call)
    {
        var key = call.Web.Status switch
        {
            HttpStatusCode.TooManyRequests => "account.tooManyTries",
            HttpStatusCode.BadRequest => "account.badField",
            HttpStatusCode.Unauthorized => "account.signedOut",
            HttpStatusCode.BadGateway => "account.mailFailed",
            _ => null,
        };
        if (key is not null)
            return Translated(key);

        GameHost.Current.Log.Warning(DatabaseLogLine + call.Web.Error);
        return DatabaseError;
    }

    extension(Label line)
    {
        // Escaping keeps markup inside the text, such as a tag in a typed name, from being read as
        // formatting.
        public void Complain(string text) => line.Text = $"<color=red>{Markup.Escape(text)}</color>";

        public void Confirm(string text) => line.Text = $"<color=green>{Markup.Escape(text)}</color>";
    }
}
