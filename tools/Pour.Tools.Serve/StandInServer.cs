using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Pour.Tools.Serve;

/// <summary>
/// A local stand-in of the maker's servers on 127.0.0.1, answering from a folder of fixture files:
/// <list type="bullet">
/// <item>a POST to a path answers the fixture "root/path.json" when there is one ("/confint" the
/// table links, "/adsconfig" the game config, "/register" a player id); the other posts the game
/// sends ("/func", "/crash/report", "/feedback", "/dataclean", and "/register" without its fixture)
/// are accepted with "{}";</item>
/// <item>a GET answers the file at that path under the root (tables, bundles);</item>
/// <item>"{base}" in a JSON answer becomes the server's own address, so fixtures can link to it.</item>
/// </list>
/// Each request is printed as one line and kept (the newest <see cref="KEPT_REQUESTS"/>). Any path
/// can be told to fail (<see cref="ServerFault"/>), from code or from "faults.json" in the root,
/// which is read again whenever it changes.
/// </summary>
public sealed class StandInServer : IDisposable
{
    public const int KEPT_REQUESTS = 500;
    public const int MAX_BODY_BYTES = 32 * 1024 * 1024;
    public const int KEPT_BODY_CHARS = 64 * 1024;
    public const string FAULTS_FILE = "faults.json";
    public const string BASE_MARK = "{base}";

    /// <summary>The posts that need no fixture: events, registration, crash uploads, feedback and data-clean requests.</summary>
    public static readonly IReadOnlyList<string> AcceptedPosts = new[] { "/func", "/register", "/crash/report", "/feedback", "/dataclean" };

    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, ServerFault> faults = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> faultUses = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<ReceivedRequest> requests = new();
    private readonly ConcurrentDictionary<string, int> arrivals = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private readonly object fileLock = new();
    private Dictionary<string, ServerFault> fileFaults = new(StringComparer.Ordinal);
    private DateTime faultsStamp = DateTime.MinValue;
    private Task? loop;

    public string Root { get; }
    public int Port { get; }

    /// <summary>The base address, without a trailing "/": what the game takes as --server-base.</summary>
    public string Url => $"http://127.0.0.1:{Port}";

    public IReadOnlyCollection<ReceivedRequest> Requests => requests;

    /// <summary>Starts listening at once; port 0 takes a free one.</summary>
    public StandInServer(string root, int port = 0, Action<string>? log = null)
    {
        Root = Path.GetFullPath(root);
        this.log = log ?? (_ => { });
        Port = Listen(port);
        loop = Task.Run(AcceptLoop);
    }

    private int Listen(int port)
    {
        for (int attempt = 0; ; attempt++)
        {
            int chosen = port > 0 ? port : FreePort();
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{chosen}/");
            try
            {
                listener.Start();
                return chosen;
            }
            catch (HttpListenerException) when (port == 0 && attempt < 5)
            {
                // Another process took the free port between the probe and the start: try another.
            }
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void SetFault(string path, ServerFault fault)
    {
        faults[path] = fault;
        faultUses.TryRemove(path, out _);
    }

    public void ClearFault(string path) => faults.TryRemove(path, out _);

    public void ClearFaults()
    {
        faults.Clear();
        faultUses.Clear();
    }

    /// <summary>How many requests for a path have arrived, answered or not yet (a delayed one counts at once).</summary>
    public int ArrivalsAt(string path) => arrivals.GetValueOrDefault(path);

    /// <summary>The answered requests to one path so far, oldest first.</summary>
    public List<ReceivedRequest> RequestsTo(string path) => requests.Where(r => r.Path == path).ToList();

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        var clock = Stopwatch.StartNew();
        string method = context.Request.HttpMethod;
        string path = context.Request.Url?.AbsolutePath ?? "/";
        arrivals.AddOrUpdate(path, 1, (_, n) => n + 1);
        byte[] body = Array.Empty<byte>();
        int status = 0;
        string faultText = "";
        try
        {
            body = await ReadBody(context.Request);
            var fault = FaultFor(path);
            if (fault != null)
            {
                faultText = fault.ToString();
                if (fault.DelayMs > 0) await Task.Delay(fault.DelayMs, stop.Token);
                if (fault.Cut)
                {
                    await Cut(context.Response);
                    return;
                }
                if (fault.Garbage)
                {
                    status = 200;
                    await Write(context.Response, 200, Garbage(path), "application/json");
                    return;
                }
                if (fault.Status > 0)
                {
                    status = fault.Status;
                    await Write(context.Response, status, Encoding.UTF8.GetBytes("{\"error\":\"fault\"}"), "application/json");
                    return;
                }
            }
            (status, byte[] answer, string type) = Answer(method, path);
            await Write(context.Response, status, answer, type);
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            try { context.Response.Abort(); } catch (ObjectDisposedException) { }
        }
        finally
        {
            string text = Encoding.UTF8.GetString(body, 0, Math.Min(body.Length, KEPT_BODY_CHARS));
            requests.Enqueue(new ReceivedRequest(method, path, text, body.Length, status, faultText));
            while (requests.Count > KEPT_REQUESTS) requests.TryDequeue(out _);
            log($"{method} {path} {(status == 0 ? "cut" : status.ToString(System.Globalization.CultureInfo.InvariantCulture))} " +
                $"({body.Length} B in, {clock.ElapsedMilliseconds} ms){(faultText.Length > 0 ? " fault: " + faultText : "")}");
        }
    }

    private (int status, byte[] body, string type) Answer(string method, string path)
    {
        if (method == "POST")
        {
            string? fixture = FileUnderRoot(path.TrimEnd('/') + ".json");
            if (fixture != null && File.Exists(fixture)) return (200, WithBase(File.ReadAllBytes(fixture)), "application/json");
            if (AcceptedPosts.Contains(path)) return (200, Encoding.UTF8.GetBytes("{}"), "application/json");
            return (404, Encoding.UTF8.GetBytes("{\"error\":\"no fixture\"}"), "application/json");
        }
        if (method == "GET" || method == "HEAD")
        {
            string? file = FileUnderRoot(path);
            if (file != null && File.Exists(file))
            {
                byte[] bytes = File.ReadAllBytes(file);
                bool json = file.EndsWith(".json", StringComparison.OrdinalIgnoreCase);
                return (200, json ? WithBase(bytes) : bytes, json ? "application/json" : "application/octet-stream");
            }
            return (404, Encoding.UTF8.GetBytes("not found"), "text/plain");
        }
        return (405, Encoding.UTF8.GetBytes("method not allowed"), "text/plain");
    }

    /// <summary>A file under the root, or null for a path that would leave it.</summary>
    private string? FileUnderRoot(string path)
    {
        string relative = Uri.UnescapeDataString(path).TrimStart('/');
        if (relative.Length == 0 || relative.Contains('\0')) return null;
        string full = Path.GetFullPath(Path.Combine(Root, relative));
        string prefix = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    private byte[] WithBase(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        return text.Contains(BASE_MARK, StringComparison.Ordinal) ? Encoding.UTF8.GetBytes(text.Replace(BASE_MARK, Url, StringComparison.Ordinal)) : bytes;
    }

    private static byte[] Garbage(string path)
    {
        var random = new Random(path.Length);
        var bytes = new byte[256];
        random.NextBytes(bytes);
        bytes[0] = (byte)'{';
        return bytes;
    }

    private ServerFault? FaultFor(string path)
    {
        if (!faults.TryGetValue(path, out var fault))
        {
            ReadFaultsFile();
            lock (fileLock) fileFaults.TryGetValue(path, out fault);
        }
        if (fault == null) return null;
        if (fault.Times <= 0) return fault;
        int used = faultUses.AddOrUpdate(path, 1, (_, n) => n + 1);
        return used <= fault.Times ? fault : null;
    }

    private void ReadFaultsFile()
    {
        string file = Path.Combine(Root, FAULTS_FILE);
        DateTime stamp = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue;
        lock (fileLock)
        {
            if (stamp == faultsStamp) return;
            faultsStamp = stamp;
            fileFaults = new Dictionary<string, ServerFault>(StringComparer.Ordinal);
            if (stamp == DateTime.MinValue) return;
            try
            {
                var read = JsonSerializer.Deserialize<Dictionary<string, ServerFault>>(File.ReadAllText(file));
                if (read != null) foreach (var (path, fault) in read) if (fault != null) fileFaults[path] = fault;
                log($"{FAULTS_FILE}: {fileFaults.Count} paths set to fail");
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                log($"{FAULTS_FILE} is broken ({e.Message}); no faults");
            }
        }
    }

    private static async Task<byte[]> ReadBody(HttpListenerRequest request)
    {
        if (!request.HasEntityBody) return Array.Empty<byte>();
        using var memory = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int n;
        while ((n = await request.InputStream.ReadAsync(buffer)) > 0)
        {
            if (memory.Length + n > MAX_BODY_BYTES) throw new IOException("body too large");
            memory.Write(buffer, 0, n);
        }
        return memory.ToArray();
    }

    /// <summary>
    /// The connection drops part way through the answer: the head promises more body than ever
    /// comes. (The listener always sends a head of its own when a connection closes with none.)
    /// </summary>
    private static async Task Cut(HttpListenerResponse response)
    {
        response.StatusCode = 200;
        response.ContentType = "application/json";
        response.ContentLength64 = 4096;
        await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("{\"cut\":"));
        await response.OutputStream.FlushAsync();
        response.Abort();
    }

    private static async Task Write(HttpListenerResponse response, int status, byte[] body, string type)
    {
        response.StatusCode = status;
        response.ContentType = type;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    public void Dispose()
    {
        stop.Cancel();
        try { listener.Stop(); listener.Close(); }
        catch (ObjectDisposedException) { }
        try { loop?.Wait(2000); } catch (AggregateException) { }
    }
}
