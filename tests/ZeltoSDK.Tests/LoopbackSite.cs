/*
 * Answers HTTP requests from an in-memory table of files, for tests that need a real address to
 * load from. The constructor starts a background loop that accepts one connection at a time,
 * answers it and closes it. Add may run while the loop is serving, so both sides lock the table.
 */
namespace Trundle.ZeltoSDK.Tests;

using System.Net;
using System.Net.Sockets;
using System.Text;

/// <summary>Serves a few files over HTTP on a free loopback port.</summary>
public sealed class LoopbackSite : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> _files = [];

    public LoopbackSite()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint reports only once the
        // listener has started.
        _listener.Start();
        Task.Run(Serve);
    }

    /// <summary>Gives the file's address.</summary>
    public string Add(string name, byte[] content)
    {
        lock (_files)
            _files["/" + name] = content;

        return AddressOf(name);
    }

    public string AddressOf(string name) => $"http://{_listener.LocalEndpoint}/{name}";

    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            Answer(client.GetStream());
        }
    }

    private void Answer(Stream stream)
    {
        var reader = new StreamReader(stream);
        var path = reader.ReadLine()!.Split(' ')[1];
        // Skips the headers up to the blank line that ends them.
        while (reader.ReadLine() is { Length: > 0 })
            continue;

        lock (_files)
        {
            var status = _files.ContainsKey(path) ? "200 OK" : "404 Not Found";
            var body = _files.GetValueOrDefault(path, []);
            var head = $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
            stream.Write([.. Encoding.ASCII.GetBytes(head), .. body]);
        }
    }
}
