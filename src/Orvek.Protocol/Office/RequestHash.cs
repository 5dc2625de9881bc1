using System.Security.Cryptography;
using System.Text;

namespace Orvek.Protocol;

/// <summary>The field "hash" of a back-office request.</summary>
public static class RequestHash
{
    /// <summary>The text that staff sign their ticket requests with, in place of a name.</summary>
    public const string StaffText = "dev";

    public static string Of(string text, string key) => Md5(text + key).ToLowerInvariant();

    /// <summary>In upper-case hexadecimal. Whatever is not ASCII counts as a question mark.</summary>
    public static string Md5(string text) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(text)));
}
