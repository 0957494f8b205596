/*
 * Writes a configuration into a scratch folder, runs nginx on it as a child process and waits
 * until the port accepts connections. The port is chosen once, so the address still holds after a
 * kill and a new start. Disposal ends the process before it removes the folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Pandrel.Game.Tests;

/// <summary>A real web server on loopback, serving a folder. Songs come slowly enough to be cut off.</summary>
public sealed class Nginx : IDisposable
{
    private const string DebianProgram = "/usr/sbin/nginx";

    private readonly ScratchFolder _home = new();
    private readonly int _port;
    private Process? _process;

    public Nginx(string root)
    {
        // Port 0 lets the system pick a free port. The probe lets go of it before nginx binds to
        // it.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            _port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        // Without daemon and master, the started process is the whole server, so killing it is
        // enough. Only song requests without a range are slowed, to 100 KB a second; resumed ones
        // run at full speed.
        File.WriteAllText(_home.PathOf("nginx.conf"), $$"""
            daemon off; master_process off; pid nginx.pid;
            events { }
            http {
                client_body_temp_path temp; proxy_temp_path temp; fastcgi_temp_path temp;
                uwsgi_temp_path temp; scgi_temp_path temp;
                log_format plain '$uri $status $http_range';
                access_log access.log plain;
                server {
                    listen 127.0.0.1:{{_port}};
                    root "{{root}}";
                    location /songs/ { if ($http_range = "") { set $limit_rate 100k; } }
                }
            }
            """);
        Start();
    }

    public string Address => $"http://127.0.0.1:{_port}/";

    /// <summary>The path, status and range of each request that has been answered.</summary>
    public string[] Requests => File.ReadAllLines(_home.PathOf("access.log"));

    public void Start()
    {
        var program = File.Exists(DebianProgram) ? DebianProgram : "nginx";
        // The prefix makes relative paths such as access.log land in the scratch folder.
        _process = Process.Start(program, ["-p", _home.Path, "-c", "nginx.conf", "-e", "stderr"]);
        Assert.True(SpinWait.SpinUntil(IsListening, TimeSpan.FromSeconds(20)), "nginx does not listen.");
    }

    /// <summary>
    /// Waits for the exit, so that a following start does not meet the old process. A second call
    /// does nothing.
    /// </summary>
    public void Kill()
    {
        _process?.Kill();
        _process?.WaitForExit();
        _process?.Dispose();
        _process = null;
    }

    public void Dispose()
    {
        Kill();
        _home.Dispose();
    }

    private bool IsListening()
    {
        try
        {
            new TcpClient("127.0.0.1", _port).Dispose();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
