/*
 * Posts each call with its bearer credential and returns the status and text as a Reply, whatever
 * the status. The constructor fixes the connection's rules once, and every SendAsync shares the
 * one HttpClient until Dispose. A failed connection or a time-out becomes a GameServerException,
 * so callers need not know HTTP's own errors.
 */
namespace Trundle.GameServer.Client;

using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Trundle.GameServer.Protocol;

/// <summary>Reaches a server over HTTPS, or over plain HTTP on this machine only.</summary>
public sealed class HttpTransport : IServerTransport
{
    /// <summary>
    /// A longer reply makes HttpClient throw HttpRequestException, which SendAsync reports as an
    /// unreachable server.
    /// </summary>
    private const int MaxReplyBytes = 32 * 1024 * 1024;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    private readonly HttpClient _http;

    /// <param name="extraRoot">Trusted beside the system's authorities. The host's name is still checked.</param>
    public HttpTransport(Uri server, X509Certificate2? extraRoot = null)
    {
        if (server.Scheme != Uri.UriSchemeHttps && !(server.Scheme == Uri.UriSchemeHttp && server.IsLoopback))
            throw new ArgumentException("The game server must be reached over HTTPS, unless it is on this machine.");

        // A redirect is not followed; its 3xx status comes back as the reply.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.IsLoopback };
        if (extraRoot is not null)
        {
            handler.SslOptions.RemoteCertificateValidationCallback =
                (_, _, chain, errors) => Trusts(extraRoot, chain, errors);
        }

        // The prefix ends in a slash, so a relative call is appended to it: "account/read" goes to
        // "/v1/account/read".
        _http = new HttpClient(handler)
        {
            BaseAddress = new Uri(server, Calls.PathPrefix),
            Timeout = Timeout,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
    }

    // On the thread pool, because the first request of a run takes a while to set up.
    public Task<Reply> SendAsync(string call, string credential, byte[] body) => Task.Run(async () =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, call);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", credential);
        request.Content = new ByteArrayContent(body);
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json", "utf-8");
        try
        {
            using var response = await _http.SendAsync(request);
            return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // HttpClient signals its own time-out with TaskCanceledException, which is why that is
            // caught too.
            throw new GameServerException(
                HttpStatusCode.ServiceUnavailable, "The game server cannot be reached.", error);
        }
    });

    public void Dispose() => _http.Dispose();

    private static bool Trusts(X509Certificate2 root, X509Chain? chain, SslPolicyErrors errors)
    {
        // The errors are flags, so a wrong host name together with a chain error fails this
        // comparison and is refused. Only a chain error on its own gets a second check.
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || chain is not { ChainElements.Count: > 0 })
            return errors == SslPolicyErrors.None;

        using var own = new X509Chain { ChainPolicy = chain.ChainPolicy.Clone() };
        own.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        own.ChainPolicy.CustomTrustStore.Add(root);
        // Element 0 is the server's own certificate; it is checked again with the extra root as
        // the trust anchor.
        return own.Build(chain.ChainElements[0].Certificate);
    }
}
