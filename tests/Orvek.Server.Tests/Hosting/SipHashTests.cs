namespace Orvek.Server.Tests;

/// <summary>The keyed hash of connect tokens, against its designers' published values.</summary>
public sealed class SipHashTests
{
    [Theory]
    // Under the key 00 01 … 0f, the messages 00 01 … of these lengths.
    [InlineData(0, 16, "a3817f04ba25a8e66df67214c7550293")]
    [InlineData(8, 16, "3b62a9ba6258f5610f83e264f31497b4")]
    [InlineData(8, 8, "6224939a79f5f593")]
    [InlineData(15, 8, "e545be4961ca29a1")]
    public void The_hash_is_the_published_one(int length, int size, string expected)
    {
        var key = Enumerable.Range(0, SipHash.KeySize).Select(i => (byte)i).ToArray();
        var message = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        var hash = new byte[size];

        SipHash.Hash(key, message, hash);

        Assert.Equal(expected, Convert.ToHexStringLower(hash));
    }
}
