/*
 * Sends web orders over HTTP and turns the outcome of each exchange, failures included, into a
 * WebReply. Send runs orders for other servers independently, while those for its own server form
 * a chain through the shared field last, each waiting for the one before. Both clients are made on
 * first use, and Dispose waits briefly for the end of that chain before it releases them.
 */
using System.Net.Http.Headers;

namespace Orvek.Protocol;

/// <summary>The way to a real server's web side: HTTPS with its fingerprint pinned, or HTTP within this machine.</summary>
public sealed class HttpRoute(ServerAddress home) : IWebRoute, IDisposable
{
    private const int LongestReply = 8 * 1024 * 1024;
    private const int TriesOnThisMachine = 20;
    private static readonly TimeSpan BetweenTries = TimeSpan.FromSeconds(0.2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan PatienceElsewhere = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    private readonly Lazy<HttpClient> own = new(() => Limit(home.CreateWebClient(), Patience));
    private readonly Lazy<HttpClient> elsewhere = new(() => Limit(new HttpClient(), PatienceElsewhere));
    private Task last = Task.CompletedTask;

    public Task<WebReply> Send(WebOrder order)
    {
        if (!order.IsForOwnServer)
            return Task.Run(() => Exchange(elsewhere.Value, order, tries: 1));

        // Captured before last is replaced below; read inside the lambda, it could be the new
        // task, which would then wait for itself forever.
        var earlier = last;
        var reply = Task.Run(async () =>
        {
            await earlier;
            // A server inside this game may still be starting.
            return await Exchange(own.Value, order, home.IsLoopback ? TriesOnThisMachine : 1);
        });
        last = reply;
        return reply;
    }

    /// <summary>Gives what was sent last, such as the offline mark, a moment to arrive.</summary>
    public void Dispose()
    {
        // Covers the whole queue, since each task awaits its predecessor; requests to other
        // servers are not waited for.
        last.Wait(Farewell);
        foreach (var client in new[] { own, elsewhere }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    private static HttpClient Limit(HttpClient client, TimeSpan patience)
    {
        (client.Timeout, client.MaxResponseContentBufferSize) = (patience, LongestReply);
        return client;
    }

    private static async Task<WebReply> Exchange(HttpClient client, WebOrder order, int tries)
    {
        while (true)
        {
            try
            {
                // Built anew for each try, since an HttpRequestMessage cannot be sent twice.
                using var request = ToHttp(order);
                using var response = await client.SendAsync(request);
                return new WebReply(response.StatusCode, await response.Content.ReadAsStringAsync());
            }
            catch (HttpRequestException failure)
                when (failure.HttpRequestError == HttpRequestError.ConnectionError && --tries > 0)
            {
                // Reached only after a failed connection with tries left: 20 tries make at most 19
                // pauses, 3.8 seconds in all. A timeout is not retried.
                await Task.Delay(BetweenTries);
            }
            catch (Exception failure)
            {
                return WebReply.None(failure.Message);
            }
        }
    }

    private static HttpRequestMessage ToHttp(WebOrder order)
    {
        var request = new HttpRequestMessage(order.Form is null ? HttpMethod.Get : HttpMethod.Post, order.Address);
        if (order.Form is not null)
            request.Content = new FormUrlEncodedContent(order.Form);
        // Keeps the token from going to any other server.
        if (order.IsForOwnServer && order.Token.Length > 0)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", order.Token);
        return request;
    }
}
