using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pilot;

/// <summary>A web server on loopback that answers with nothing but its date.</summary>
public sealed class TimeServer
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    TimeServer()
    {
        listener.Start();
        Address = new($"http://{listener.LocalEndpoint}/");
        Task.Run(Serve);
    }

    public static TimeServer Shared { get; } = new();

    public Uri Address { get; }

    /// <summary>How far its clock is ahead of this machine's.</summary>
    public TimeSpan Lead { get; set; }

    /// <summary>Sent in place of the right date, if set.</summary>
    public string? DateHeader { get; set; }

    async Task Serve()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync());
    }

    async Task Answer(TcpClient client)
    {
        using var request = new StreamReader(client.GetStream());
        while (await request.ReadLineAsync() is { Length: > 0 })
            continue;
        var date = DateHeader ?? (DateTime.UtcNow + Lead).ToString("R");
        var response = $"HTTP/1.1 200 OK\r\nDate: {date}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
        await request.BaseStream.WriteAsync(Encoding.ASCII.GetBytes(response));
    }
}
