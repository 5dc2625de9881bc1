namespace Orvek.Protocol;

/// <summary>A web request on its way. It is no record, so that printing one cannot spill a password.</summary>
/// <param name="address">A path on the game's own server, or the whole address of a page elsewhere.</param>
/// <param name="form">What to post; null for a GET.</param>
/// <param name="token">The session that asks. It is only ever sent to the game's own server.</param>
public sealed class WebOrder(string address, Form? form = null, string token = "")
{
    public string Address => address;
    public Form? Form => form;
    public string Token => token;
    public bool IsForOwnServer => address.StartsWith('/') && !address.StartsWith("//", StringComparison.Ordinal);
}
