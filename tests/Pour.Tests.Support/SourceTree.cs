using System.Text.RegularExpressions;

namespace Pour.Tests.Support;

/// <summary>The repository the tests were built from, and a reader of its C# sources for the layer checks.</summary>
public static class SourceTree
{
    /// <summary>The folder holding Pour.sln above the test binaries.</summary>
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Pour.sln"))) return dir.FullName;
            throw new InvalidOperationException("no Pour.sln above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The path of a folder or file given by its parts below the repository root.</summary>
    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>The line without its comment and without the contents of its string literals.</summary>
    public static string CodeOf(string line)
    {
        string noStrings = Regex.Replace(line, "\"(?:[^\"\\\\]|\\\\.)*\"", "\"\"");
        int comment = noStrings.IndexOf("//", StringComparison.Ordinal);
        return comment < 0 ? noStrings : noStrings[..comment];
    }

    /// <summary>Every code line of the .cs files under folder that matches, as "file:line: code".</summary>
    public static List<string> CodeLinesMatching(string folder, Regex pattern)
    {
        var found = new List<string>();
        foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                string code = CodeOf(lines[i]);
                if (pattern.IsMatch(code)) found.Add($"{Path.GetRelativePath(folder, file)}:{i + 1}: {code.Trim()}");
            }
        }
        return found;
    }
}
