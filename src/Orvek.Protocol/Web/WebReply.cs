using System.Net;
using System.Text.Json;

namespace Orvek.Protocol;

/// <summary>The answer to a web request. A plain text converts to a successful one.</summary>
/// <param name="Status">0 when no answer came; the text then says why.</param>
public sealed record WebReply(HttpStatusCode Status, string Text)
{
    public bool IsOk => Status == HttpStatusCode.OK;

    public static WebReply None(string why) => new(0, why);

    public static WebReply Json<T>(T value) => JsonSerializer.Serialize(value);

    public static implicit operator WebReply(string text) => new(HttpStatusCode.OK, text);
}
