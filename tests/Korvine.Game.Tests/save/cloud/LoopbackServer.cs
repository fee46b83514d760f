using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korvine.Game.Tests;

/// <summary>A real HTTP server on this machine, which gives whatever answer a test has put ready.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port: 0);

    public LoopbackServer()
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}/api";
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    public int Status { get; set; } = 200;

    /// <summary>Null never answers.</summary>
    public string? Reply { get; set; } = """{"result":1}""";

    /// <summary>The request line and the headers of the last request.</summary>
    public List<string> Head { get; private set; } = [];

    public string Body { get; private set; } = "";

    /// <summary>How long it thinks before it answers.</summary>
    public TimeSpan Delay { get; set; }

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using TcpClient client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            Head = [];
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
                Head.Add(line);

            string length = Head.Single(line => line.StartsWith("Content-Length", StringComparison.Ordinal)).Split(' ')[1];
            char[] body = new char[int.Parse(length, provider: null)];
            await reader.ReadBlockAsync(body);
            Body = new string(body);
            await Task.Delay(Delay);
            if (Reply is null)
                await reader.ReadToEndAsync();
            else
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {Status} Any\r\n\r\n{Reply}"));
        }
    }
}
