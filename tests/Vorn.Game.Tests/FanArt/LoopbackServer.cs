using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorn.Game.Tests.FanArt;

/// <summary>
/// Serves pages by name, on this machine only, until disposed. An unknown name is a 404, a page without a body is begun and
/// never finished, and a moved page is sent on to its new address, whatever that is.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        _listener.Start();
        new Thread(Listen) { IsBackground = true }.Start();
    }

    public Dictionary<string, byte[]?> Pages { get; } = [];

    public Dictionary<string, string> Moved { get; } = [];

    /// <summary>The names of the pages asked for, in the order the requests came.</summary>
    public ConcurrentQueue<string> Asked { get; } = [];

    public string AddressOf(string page) => $"http://{_listener.LocalEndpoint}/{page}";

    public void Dispose() => _listener.Dispose();

    private void Listen()
    {
        try
        {
            while (true)
            {
                var client = _listener.AcceptTcpClient();
                new Thread(() => Answer(client)) { IsBackground = true }.Start();
            }
        }
        catch (Exception closed) when (closed is SocketException or InvalidOperationException)
        {
        }
    }

    private void Answer(TcpClient client)
    {
        try
        {
            using var stream = client.GetStream();
            using var request = new StreamReader(stream);
            var page = request.ReadLine()?.Split(' ')[1][1..] ?? "";
            Asked.Enqueue(page);
            var known = Pages.TryGetValue(page, out var body);
            var length = known ? body?.Length ?? 100 : 0;
            var head = Moved.TryGetValue(page, out var next)
                ? $"HTTP/1.1 302 X\r\nConnection: close\r\nLocation: {next}\r\nContent-Length: 0\r\n\r\n"
                : $"HTTP/1.1 {(known ? 200 : 404)} X\r\nConnection: close\r\nContent-Length: {length}\r\n\r\n";
            stream.Write(Encoding.ASCII.GetBytes(head));
            stream.Write(body);
            request.ReadToEnd();
        }
        catch (IOException)
        {
            // The game hangs up on what it will not take.
        }
    }
}
