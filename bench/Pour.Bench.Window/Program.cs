using System.Globalization;
using Pour.Bench.Window;

// `dotnet run -c Release --project bench/Pour.Bench.Window` runs the whole bench (it starts an Xvfb
// of its own when $DISPLAY does not answer). Options: --frames1 N1 --frames2 N2 --rounds R, --keep
// (leave the data folders, reports and logs), --only NAME (the bare scene and the scenes whose name
// holds NAME), --also ARG (each game scene a second time with ARG added to its command line, such as
// --msaa, in the same turns). `--bare --frames N [--bench-report FILE] [--msaa]` is the bare scene alone;
// it draws as a plain Raylib window does, with no multisampling unless --msaa asks for it.

const string Usage = "usage: Pour.Bench.Window [--frames1 N1] [--frames2 N2] [--rounds R] [--only NAME] [--also ARG] [--keep] | --bare --frames N [--bench-report FILE] [--msaa]";

int frames1 = 200, frames2 = 600, rounds = 4, frames = 0;
bool bare = false, keep = false, multisample = false;
string? report = null, only = null, also = null;
for (int i = 0; i < args.Length; i++)
{
    string? Next() => i + 1 < args.Length ? args[++i] : null;
    int Number() => int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : -1;
    switch (args[i])
    {
        case "--bare": bare = true; break;
        case "--frames": frames = Number(); break;
        case "--bench-report": report = Next(); break;
        case "--msaa": multisample = true; break;
        case "--frames1": frames1 = Number(); break;
        case "--frames2": frames2 = Number(); break;
        case "--rounds": rounds = Number(); break;
        case "--only": only = Next(); break;
        case "--keep": keep = true; break;
        case "--also": also = Next(); break;
        default: return Fail($"unknown option \"{args[i]}\"");
    }
}

if (bare) return frames > 0 ? BareScene.Run(frames, report, multisample) : Fail("--bare needs --frames N");
if (frames1 <= 0 || frames2 <= frames1 || rounds <= 0) return Fail("--frames1 and --frames2 need 0 < N1 < N2, --rounds a positive number");

string display = Display.Ensure();
string here = AppContext.BaseDirectory;
string game = Path.Combine(here, "Pour");
string self = Path.Combine(here, "Pour.Bench.Window");
foreach (var exe in new[] { game, self })
    if (!File.Exists(exe)) return Fail($"no executable at {exe}");

string[] window = { "--uncapped" };
var scenes = new List<Scene>
{
    new("bare 14 glasses", self, new[] { "--bare" }, null, HasBoard: false, Pours: false, IsBare: true),
    new("first launch", game, window, null, HasBoard: false, Pours: false),
    new("level 1", game, window, SavedBoards.Returning(1), HasBoard: true, Pours: false),
    new("14 glasses standing", game, window, SavedBoards.FullBoard(), HasBoard: true, Pours: false),
    new("14 glasses pouring", game, new[] { "--uncapped", "--bench-pour" }, SavedBoards.PairsBoard(), HasBoard: true, Pours: true),
};
if (only != null) scenes = scenes.Where(s => s.IsBare || s.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
if (also != null)
    scenes = scenes.SelectMany(s => s.IsBare ? new[] { s } : new[] { s, s with { Name = $"{s.Name} {also}", Arguments = s.Arguments.Append(also).ToArray() } }).ToList();

string work = Path.Combine(Path.GetTempPath(), "pour-bench-window", DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
Directory.CreateDirectory(work);
Console.WriteLine($"window bench on display {display}, {BareScene.Width}x{BareScene.Height}; game {game}; work in {work}");
var bench = new WindowBench(scenes, frames1, frames2, rounds, work, Console.Out);
bench.Run();
bench.Print();
if (keep) Console.WriteLine($"kept: {work}");
else Directory.Delete(work, recursive: true);
return 0;

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    Console.Error.WriteLine(Usage);
    return 2;
}
