/*
 * Checks when the client's HTTP transport agrees to talk to a server. A plain http address on
 * another machine must be refused by the constructor, before any request is made. For https, a
 * real host process is started with a freshly made certificate, and signing in must work only with
 * that certificate and under the name it carries. Each test instance has its own temporary folder,
 * which is also the host's working folder and is deleted with its contents by Dispose.
 */
namespace Trundle.GameServer.Tests;

using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;

public sealed class TransportSecurityTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("trundle-tls-");

    [Fact]
    public void PlainHttpToAnotherMachineIsRefused() =>
        Assert.Throws<ArgumentException>(() => new HttpTransport(new Uri("http://game.example.com")));

    [Fact]
    public async Task OnlyATrustedCertificateForTheRightNameIsAccepted()
    {
        using var certificate = CreateCertificate();
        // Same subject, same address and same validity as the first one, but another key, so only
        // the identity of the certificate tells them apart.
        using var stranger = CreateCertificate();
        var file = Path.Combine(_folder.FullName, "host.pfx");
        File.WriteAllBytes(file, certificate.Export(X509ContentType.Pfx));

        // Named as an operator names them, from the folder the host is started in.
        using var host = new HostProcess(
            "https",
            [
                "--Kestrel:Certificates:Default:Path=host.pfx",
                "--GameServer:DatabasePath=server.db",
                "--GameServer:ServerKey=key",
            ],
            _folder.FullName);
        // Same host and port under another name. The certificate names the loopback IP address
        // only, so localhost must fail even though the certificate is trusted.
        var otherName = new UriBuilder(host.Address) { Host = "localhost" }.Uri;

        await SignIn(host.Address, certificate);
        // The relative path must have been resolved against the folder given to the host.
        Assert.True(File.Exists(Path.Combine(_folder.FullName, "server.db")));
        await Assert.ThrowsAsync<GameServerException>(() => SignIn(host.Address, null));
        await Assert.ThrowsAsync<GameServerException>(() => SignIn(host.Address, stranger));
        await Assert.ThrowsAsync<GameServerException>(() => SignIn(otherName, certificate));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static async Task SignIn(Uri server, X509Certificate2? trusted)
    {
        using var transport = new HttpTransport(server, trusted);
        await new GameServerClient(transport, "key").AuthenticateDeviceAsync("device-1");
    }

    private static X509Certificate2 CreateCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=Trundle test", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }
}
