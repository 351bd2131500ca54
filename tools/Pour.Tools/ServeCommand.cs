using Pour.Tools.Serve;

namespace Pour.Tools;

/// <summary>
/// Runs the local stand-in of the maker's servers until Ctrl+C: `serve [--port N] [--root DIR]`.
/// The root defaults to the fixtures that come with the tool (tools/Pour.Tools.Serve/fixtures); each request is printed on one line.
/// </summary>
public sealed class ServeCommand : IToolCommand
{
    public const int DEFAULT_PORT = 8787;
    public const string SOURCE_FIXTURES = "tools/Pour.Tools.Serve/fixtures";

    public string Name => "serve";
    public string Summary => "a local stand-in of the maker's servers [--port N] [--root DIR]";

    public int Run(string[] args)
    {
        int port = DEFAULT_PORT;
        // From the repository the fixtures are served where they are edited; elsewhere the tool's own copy.
        string root = Directory.Exists(SOURCE_FIXTURES) ? SOURCE_FIXTURES : Path.Combine(AppContext.BaseDirectory, "fixtures");
        for (int i = 0; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--port" when int.TryParse(value, out int chosen) && chosen is >= 0 and <= 65535:
                    port = chosen;
                    i++;
                    break;
                case "--root" when value.Length > 0:
                    root = value;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"serve: unknown or incomplete option \"{args[i]}\"; usage: serve [--port N] [--root DIR]");
                    return 2;
            }
        }
        if (!Directory.Exists(root))
        {
            Console.Error.WriteLine($"serve: no fixture folder {root}");
            return 2;
        }
        using var stopped = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stopped.Set();
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stopped.Set();
        StandInServer server;
        try { server = new StandInServer(root, port, line => Console.WriteLine($"{DateTime.Now:HH:mm:ss} {line}")); }
        catch (System.Net.HttpListenerException e)
        {
            Console.Error.WriteLine($"serve: cannot listen on port {port}: {e.Message}");
            return 1;
        }
        using (server)
        {
            Console.WriteLine($"serving {server.Root} at {server.Url}");
            Console.WriteLine($"play against it: dotnet run --project src/Pour -- --server-base {server.Url}");
            stopped.Wait();
        }
        return 0;
    }
}
