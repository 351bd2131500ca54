using Pour.Engine.Core;

namespace Pour.Tools.Sounds;

/// <summary>
/// Draws every sound clip of the game into assets/Resources/Sound as WAV files. The recipes
/// are pure functions of time and fixed seeds, so a rebuild gives byte-identical files.
/// </summary>
public sealed class SoundsCommand : IToolCommand
{
    public string Name => "sounds";
    public string Summary => "synthesise the sound clips into assets/Resources/Sound [--out DIR]";

    public int Run(string[] args)
    {
        string? outDir = OutputFolder(args);
        if (outDir == null)
        {
            Log.Error("sounds: no output folder (pass --out DIR or run inside the repository)");
            return 2;
        }

        foreach (var (name, draw) in SoundRecipes.All)
        {
            var samples = draw();
            string path = Path.Combine(outDir, name.Replace('/', Path.DirectorySeparatorChar) + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, WavFile.Encode(samples));
            Console.WriteLine($"{name,-24} {samples.Length / (double)WavFile.SampleRate:0.000} s");
        }
        return 0;
    }

    private static string? OutputFolder(string[] args)
    {
        int at = Array.IndexOf(args, "--out");
        if (at >= 0) return at + 1 < args.Length ? args[at + 1] : null;

        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pour.sln")))
                return Path.Combine(dir.FullName, "assets", "Resources", "Sound");
        return null;
    }
}
