namespace Features.Gameplay.MetaGame;

using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Trundle.Engine.Storage;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;
using Trundle.GameServer.Service;

/// <summary>The way to the game server: the host named in the settings, or else a server in this process.</summary>
public sealed class GameServerLink : RuntimeModule
{
    public const string DatabaseFile = "server.db";

    private const string Section = "gameServer";

    private ServerSettings _settings = null!;

    public IServerTransport Transport { get; private set; } = null!;

    public GameServerClient CreateClient() => new(Transport, _settings.ServerKey);

    /// <exception cref="ContentException">The settings are faulty.</exception>
    protected override void OnAttached()
    {
        _settings = Runtime.Settings.Section<ServerSettings>(Section);
        try
        {
            Transport = Runtime.Lifetime.Own(_settings.Host.Length == 0 ? RunOwnServer() : ReachHost());
        }
        catch (Exception error)
            when (error is ArgumentException or FormatException or IOException or CryptographicException)
        {
            throw new ContentException($"{Settings.FileName}, section {Section}: {error.Message}", error);
        }
    }

    private IServerTransport RunOwnServer()
    {
        var path = Runtime.Data.PathOf(DatabaseFile);
        if (GameService.FindDamage(path) is { } damage)
        {
            try
            {
                Runtime.Data.SetAside(DatabaseFile, damage);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Left where it is, it is never written over either. The sign-in reports this, in one line.
                return new UnreachableServer(
                    $"{DatabaseFile} cannot be used ({damage}), nor set aside ({error.Message}). "
                    + "The game plays on without the game server.");
            }
        }

        var options = new ServiceOptions { DatabasePath = path, ServerKey = _settings.ServerKey };
        return new GameService(options, Runtime.WallClock);
    }

    private HttpTransport ReachHost()
    {
        var address = new UriBuilder(_settings.Host.Contains("://") ? _settings.Host : "https://" + _settings.Host);
        if (_settings.Port != 0)
            address.Port = _settings.Port;

        var extraRoot = _settings.TrustedCertificate.Length == 0
            ? null
            : X509CertificateLoader.LoadCertificateFromFile(Runtime.Data.PathOf(_settings.TrustedCertificate));
        return new HttpTransport(address.Uri, extraRoot);
    }

    /// <param name="Port">0 for the scheme's own.</param>
    /// <param name="TrustedCertificate">A file, counted from the data folder.</param>
    private sealed record ServerSettings(string Host, int Port, string ServerKey, string TrustedCertificate);
}
