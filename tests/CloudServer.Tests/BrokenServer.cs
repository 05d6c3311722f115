using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CloudServer.Tests;

/// <summary>A loopback listener that misbehaves in one chosen way, for the client's failure paths.</summary>
public sealed class BrokenServer : IDisposable
{
    public enum Fault
    {
        /// <summary>Nothing listens on the port.</summary>
        Dead,

        /// <summary>Bytes that are not HTTP, then the connection closes.</summary>
        Garbage,

        /// <summary>A well-formed HTTP answer whose body is not JSON.</summary>
        NotJson,

        /// <summary>The connection is accepted and never answered.</summary>
        Silent,
    }

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> held = new();

    public BrokenServer(Fault fault)
    {
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        if (fault == Fault.Dead)
            listener.Stop();
        else
            _ = Serve(fault);
    }

    public string Address { get; }

    async Task Serve(Fault fault)
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync();
                lock (held)
                    held.Add(client);
                if (fault == Fault.Silent)
                    continue;
                var stream = client.GetStream();
                _ = await stream.ReadAsync(new byte[4096]);
                var answer =
                    fault == Fault.Garbage
                        ? "\u0001\u0002 NONSENSE \r\n\r\n"
                        : "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 11\r\nConnection: close\r\n\r\nhello world";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
                client.Close();
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException) { }
    }

    public void Dispose()
    {
        listener.Stop();
        lock (held)
            foreach (var client in held)
                client.Dispose();
    }
}
