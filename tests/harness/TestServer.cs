using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace LooseEnds.Tests;

/// <summary>A web server on this machine. Unknown paths get 404. It may be made outside a run and outlive restarts.</summary>
public sealed class TestServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentDictionary<string, (int Status, byte[] Body, string? Location)> answers = [];
    readonly ConcurrentBag<TcpClient> stalled = [];
    readonly ConcurrentBag<string> cutOff = [];

    public TestServer()
    {
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        new Thread(ServeUntilDisposed) { IsBackground = true }.Start();
    }

    /// <summary>Without a final slash.</summary>
    public string Address { get; }

    /// <summary>The path and body of each request so far.</summary>
    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = [];

    /// <summary>Answers a path, whatever its query, from now on.</summary>
    /// <returns>The path's full address.</returns>
    public string Serve(string path, string text, int status = 200) =>
        Serve(path, Encoding.UTF8.GetBytes(text), status);

    /// <inheritdoc cref="Serve(string, string, int)"/>
    public string Serve(string path, byte[] body, int status = 200)
    {
        answers[path] = (status, body, null);
        return Address + path;
    }

    /// <summary>Sends a path's requests on to another address, which may be relative to this one.</summary>
    /// <inheritdoc cref="Serve(string, string, int)"/>
    public string Redirect(string path, string to, int status = 302)
    {
        answers[path] = (status, [], to);
        return Address + path;
    }

    /// <summary>Announces the whole body, sends half of it and hangs up.</summary>
    public string ServeCutOff(string path, byte[] body)
    {
        cutOff.Add(path);
        return Serve(path, body);
    }

    /// <summary>An address that takes requests and never answers; the game's clock does not wait for it.</summary>
    public string Stall(string path = "/") => Address + GameDriver.StalledPathPrefix + path;

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in stalled)
            client.Dispose();
    }

    void ServeUntilDisposed()
    {
        while (true)
            try
            {
                Answer(listener.AcceptTcpClient());
            }
            catch (IOException)
            {
                // The client hung up, as it does on an answer that is too long.
            }
            catch (Exception e) when (e is SocketException or InvalidOperationException)
            {
                return;
            }
    }

    void Answer(TcpClient client)
    {
        var stream = client.GetStream();
        var request = Read(stream);
        Requests.Enqueue(request);
        if (request.Path.StartsWith(GameDriver.StalledPathPrefix, StringComparison.Ordinal))
        {
            stalled.Add(client);
            return;
        }
        using (client)
        {
            var (status, body, location) = answers.GetValueOrDefault(request.Path.Split('?')[0], (404, [], null));
            var redirect = location is null ? "" : $"Location: {location}\r\n";
            var head =
                $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\n{redirect}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            stream.Write([
                .. Encoding.ASCII.GetBytes(head),
                .. cutOff.Contains(request.Path) ? body[..(body.Length / 2)] : body,
            ]);
        }
    }

    static (string Path, string Body) Read(Stream stream)
    {
        const string LengthHeader = "Content-Length:";
        var reader = new StreamReader(stream, Encoding.Latin1);
        var path = (reader.ReadLine() ?? throw new IOException()).Split(' ')[1];
        var body = Array.Empty<char>();
        while (reader.ReadLine() is { Length: > 0 } header)
            if (header.StartsWith(LengthHeader, StringComparison.OrdinalIgnoreCase))
                body = new char[int.Parse(header[LengthHeader.Length..])];
        reader.ReadBlock(body);
        return (path, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }
}
