using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dodirov.Ruduzira.Tests;

/// <summary>
/// An HTTP server on 127.0.0.1 that answers each path as the test has set it up, one connection at a time being enough.
/// It stops by itself after a while, so that a test that forgets it cannot hang.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan SocketTimeout = TimeSpan.FromSeconds(5);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Answer> _answers = new();
    private readonly CancellationTokenSource _stop = new(Lifetime);
    private readonly Thread _acceptor;

    public LoopbackServer()
    {
        _listener.Start();
        _stop.Token.Register(_listener.Stop);
        _acceptor = new Thread(AcceptAll) { IsBackground = true, Name = nameof(LoopbackServer) };
        _acceptor.Start();
    }

    /// <summary>The paths asked for, in order, without their leading "/".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string UrlOf(string path) => $"http://{_listener.LocalEndpoint}/{path}";

    /// <param name="declaredLength">The length that the header claims, when it should differ from the body's.</param>
    public void Serve(string path, byte[] body, int status = 200, long? declaredLength = null) =>
        _answers[path] = new Answer(status, body, declaredLength ?? body.Length, Stalls: false);

    /// <summary>Reads the request and answers nothing until the server stops.</summary>
    public void Stall(string path) => _answers[path] = new Answer(200, [], 0, Stalls: true);

    public void Dispose()
    {
        _stop.Cancel();
        _acceptor.Join(SocketTimeout);
        _stop.Dispose();
    }

    private void AcceptAll()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = _listener.AcceptTcpClient();
                new Thread(() => Reply(client)) { IsBackground = true }.Start();
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The listener was stopped.
        }
    }

    private void Reply(TcpClient client)
    {
        using (client)
        {
            try
            {
                client.ReceiveTimeout = client.SendTimeout = (int)SocketTimeout.TotalMilliseconds;
                var stream = client.GetStream();
                var path = ReadRequestPath(stream);
                Requests.Enqueue(path);
                var answer = _answers.GetValueOrDefault(path, new Answer(404, [], 0, Stalls: false));
                if (answer.Stalls)
                {
                    _stop.Token.WaitHandle.WaitOne(Lifetime);
                    return;
                }

                var head =
                    $"HTTP/1.1 {answer.Status} Scripted\r\nContent-Length: {answer.DeclaredLength}\r\nConnection: close\r\n\r\n";
                stream.Write([.. Encoding.ASCII.GetBytes(head), .. answer.Body]);
            }
            catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException)
            {
                // The client went away first.
            }
        }
    }

    /// <summary>Reads the request's head byte by byte, so that nothing after it is consumed.</summary>
    private static string ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        while (
            !head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && stream.ReadByte() is >= 0 and var next
        )
            head.Append((char)next);
        var target = head.ToString().Split(' ').ElementAtOrDefault(1) ?? "/";
        return target.TrimStart('/');
    }

    private sealed record Answer(int Status, byte[] Body, long DeclaredLength, bool Stalls);
}
