using System.Net;

namespace Orvek.Game;

/// <summary>Reads the back office's answers.</summary>
internal static class OfficeReplies
{
    extension(WebCall call)
    {
        /// <summary>Whether the reply opens with a token. Further on, it could be in something a player wrote.</summary>
        public bool Says(string token) => call.Text.TrimStart().StartsWith(token, StringComparison.Ordinal);

        /// <summary>The fields of a reply that is one record.</summary>
        public string[] Fields => Records.Fields(call.Text);

        /// <summary>The error that the reply names, if it is a bare number.</summary>
        public LoginErrorCode? Code => (LoginErrorCode?)kx_DataBaseUtils.Parse(call.Text);

        /// <summary>Logs a failure or an unwanted reply, and returns its words.</summary>
        public string Report()
        {
            var (log, words) = (GameHost.Current.Log, call.Failed ? call.Error : call.Text);
            if (call.Status is 0 or >= HttpStatusCode.InternalServerError)
                log.Error($"Error: {words}");
            else
                log.Warning(words);
            return words;
        }
    }
}
