/*
 * Cuts fonts down by running the fontTools subsetter as a child process, and copies the Thai faces
 * and licence texts as they are. Run first collects the CJK texts and the base set, because the
 * characters asked of each CJK face are built from both. Roboto and Arabic are cut by fixed code
 * point ranges instead. Each step reports success as a bool, and Run gathers these into one exit
 * code, so a missing package costs only its own files. No state is kept between calls; the results
 * are the files in assets/Fonts.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Pour.Tools;

/// <summary>
/// Rebuilds assets/Fonts from the system's font packages (fonts-roboto-unhinted, fonts-noto-core,
/// fonts-noto-cjk, fonttools). The CJK faces are huge collections, so each face is cut down to the
/// characters the language files use plus a fixed base set; run it again after the texts change.
/// </summary>
public sealed class FontsCommand : IToolCommand
{
    public string Name => "fonts";
    public string Summary => "rebuild assets/Fonts (subset fonts to the language files) [--root DIR]";

    private const string RobotoDir = "/usr/share/fonts/truetype/roboto/unhinted/RobotoTTF";
    private const string NotoDir = "/usr/share/fonts/truetype/noto";
    private const string CjkDir = "/usr/share/fonts/opentype/noto";

    // Latin, Latin-1, Extended-A/B, combining marks (decomposed Vietnamese), Greek, Cyrillic,
    // Vietnamese precomposed, punctuation, currency, arrows and a few symbols.
    private const string RobotoRanges =
        "U+0000-024F,U+0250-02FF,U+0300-036F,U+0370-03FF,U+0400-052F,U+1E00-1EFF,U+2000-206F," +
        "U+20A0-20CF,U+2100-214F,U+2190-21FF,U+2200-22FF,U+25A0-25FF,U+FB00-FB06,U+FEFF,U+FFFD";

    /// <summary>
    /// Arabic letters with their presentation forms, plus ASCII, the joiners and direction marks
    /// (U+200C-200F) and common punctuation.
    /// </summary>
    private const string ArabicRanges =
        "U+0000-007F,U+00A0,U+0600-06FF,U+0750-077F,U+08A0-08FF,U+200C-200F,U+2010-2027," +
        "U+FB50-FDFF,U+FE70-FEFF";

    /// <summary>
    /// These go into the base set, so a CJK name stays drawable in its face even when that
    /// language's file is absent or skipped.
    /// </summary>
    private static readonly string[] LanguageNames =
    [
        "العربية", "English", "Français", "Deutsch", "Magyar", "Bahasa Indonesia", "Italiano", "日本語",
        "한국어", "Português", "Română", "Pусский", "Español", "ภาษาไทย", "Tiếng Việt", "中文（简体）",
    ];

    /// <summary>
    /// Uses &amp;= throughout, which always evaluates its right side: after a failure the remaining
    /// fonts are still built, and the result is 1 instead of 0.
    /// </summary>
    public int Run(string[] args)
    {
        string root = FindRoot(args);
        string outDir = Path.Combine(root, "assets", "Fonts");
        Directory.CreateDirectory(outDir);

        var cjk = CollectCjkTexts(Path.Combine(root, "assets", "StreamingAssets", "Configs", "Local", "Languages"));
        string baseSet = BaseCharacters();
        bool ok = true;

        foreach (string weight in new[] { "Medium", "Bold" })
            ok &= Subset(Path.Combine(RobotoDir, $"Roboto-{weight}.ttf"), 0,
                Path.Combine(outDir, $"Roboto-{weight}.ttf"), unicodes: RobotoRanges);
        foreach (string weight in new[] { "Regular", "Bold" })
        {
            ok &= Subset(Path.Combine(NotoDir, $"NotoSansArabic-{weight}.ttf"), 0,
                Path.Combine(outDir, $"NotoSansArabic-{weight}.ttf"), unicodes: ArabicRanges);
            // Thai is copied whole, so changed texts never call for a new subset of it.
            ok &= Copy(Path.Combine(NotoDir, $"NotoSansThai-{weight}.ttf"), Path.Combine(outDir, $"NotoSansThai-{weight}.ttf"));
        }
        // Face order inside the Noto Sans CJK collections: 0 JP, 1 KR, 2 SC.
        var faces = new (string tag, int index, StringBuilder text)[] { ("jp", 0, cjk.japanese), ("kr", 1, cjk.korean), ("sc", 2, cjk.chinese) };
        foreach (var (tag, index, text) in faces)
        {
            // The base set holds every language name; each face keeps only the scripts it is first
            // in the chain for, so Hangul always comes from the Korean face and kana from the Japanese.
            string chars = WithoutScripts(baseSet, dropHangul: tag != "kr", dropKana: tag != "jp") + text;
            // The face index holds for both weights, since each weight is a collection of its own
            // with the same face order.
            foreach (string weight in new[] { "Regular", "Bold" })
                ok &= Subset(Path.Combine(CjkDir, $"NotoSansCJK-{weight}.ttc"), index,
                    Path.Combine(outDir, $"NotoSansCJK{tag}-{weight}.otf"), text: chars);
        }

        ok &= WriteLicences(outDir);
        long total = 0;
        // Lists whatever the folder holds, so licence files and fonts left from earlier runs count
        // towards the total too.
        foreach (var file in new DirectoryInfo(outDir).GetFiles().OrderBy(f => f.Name))
        {
            Console.WriteLine($"{file.Name,-32} {file.Length,10:N0} bytes");
            total += file.Length;
        }
        Console.WriteLine($"{"total",-32} {total,10:N0} bytes");
        return ok ? 0 : 1;
    }

    /// <summary>
    /// An explicit --root wins and is not checked. Without it, or when it is the last argument and
    /// has no value, the nearest folder upwards that holds Pour.sln is used, and failing that the
    /// current folder.
    /// </summary>
    private static string FindRoot(string[] args)
    {
        int at = Array.IndexOf(args, "--root");
        if (at >= 0 && at + 1 < args.Length) return Path.GetFullPath(args[at + 1]);
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pour.sln"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    /// <summary>
    /// The last range also brings in half-width kana and Hangul, which Run filters out again per
    /// face with WithoutScripts.
    /// </summary>
    private static string BaseCharacters()
    {
        var sb = new StringBuilder();
        AppendRange(sb, 0x20, 0x7E);     // ASCII
        AppendRange(sb, 0xA0, 0xFF);     // Latin-1
        AppendRange(sb, 0x100, 0x17F);   // Latin Extended-A
        AppendRange(sb, 0x2000, 0x206F); // general punctuation
        AppendRange(sb, 0x3000, 0x303F); // CJK symbols and punctuation
        AppendRange(sb, 0xFF00, 0xFFEF); // half- and full-width forms
        foreach (string name in LanguageNames) sb.Append(name);
        return sb.ToString();
    }

    /// <summary>
    /// Run applies this to the base set only; a language's own text is appended afterwards,
    /// unfiltered. For the Chinese face both flags are set, so 한국어 disappears from the names while
    /// 日本語, being Han, stays.
    /// </summary>
    private static string WithoutScripts(string text, bool dropHangul, bool dropKana)
    {
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (dropHangul && IsHangul(c)) continue;
            if (dropKana && IsKana(c)) continue;
            kept.Append(c);
        }
        return kept.ToString();
    }

    /// <summary>
    /// Hiragana and katakana, then the half-width katakana. The first range includes the middle dot
    /// U+30FB and the long vowel mark U+30FC, so either one marks a text as Japanese in
    /// CollectCjkTexts.
    /// </summary>
    private static bool IsKana(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\uFF66' and <= '\uFF9F';

    /// <summary>
    /// Syllables, jamo, compatibility jamo and half-width jamo, in that order.
    /// </summary>
    private static bool IsHangul(char c) =>
        c is >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F' or >= '\uFFA0' and <= '\uFFDC';

    /// <summary>
    /// Both ends are included. The cast to char limits this to code points up to U+FFFF.
    /// </summary>
    private static void AppendRange(StringBuilder sb, int first, int last)
    {
        for (int c = first; c <= last; c++) sb.Append((char)c);
    }

    /// <summary>
    /// Sorts the language files by their script rather than their file names: kana means Japanese,
    /// Hangul Korean, and Han without kana Chinese. Each CJK face gets only its own language's texts.
    /// </summary>
    private static (StringBuilder japanese, StringBuilder korean, StringBuilder chinese) CollectCjkTexts(string languagesDir)
    {
        var result = (japanese: new StringBuilder(), korean: new StringBuilder(), chinese: new StringBuilder());
        if (!Directory.Exists(languagesDir))
        {
            Console.WriteLine($"no language files in {languagesDir}: CJK faces get the base set only");
            return result;
        }
        // Ordinal sorting makes the collected text independent of the file system's order and the
        // machine's culture.
        foreach (string file in Directory.GetFiles(languagesDir, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var text = new StringBuilder();
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                AppendStrings(doc.RootElement, text);
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                // A file that can't be read or parsed is left out with a message, but does not
                // change the exit code.
                Console.Error.WriteLine($"skipping {file}: {e.Message}");
                continue;
            }
            string all = text.ToString();
            bool kana = all.Any(IsKana);
            bool hangul = all.Any(IsHangul);
            bool han = all.Any(c => c is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF');
            // The order of these tests matters: Japanese text such as 設定を開く has both kana and Han,
            // so Han may decide only when the other two are absent. The whole file goes to one
            // face, and a file with none of the three scripts adds nothing.
            if (kana) result.japanese.Append(all);
            else if (hangul) result.korean.Append(all);
            else if (han) result.chinese.Append(all);
        }
        return result;
    }

    /// <summary>
    /// Walks the tree depth first and takes string values only, not property names, numbers or
    /// booleans: {"a":"開く","b":[1,"中"]} gives 開く中.
    /// </summary>
    private static void AppendStrings(JsonElement element, StringBuilder into)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String: into.Append(element.GetString()); break;
            case JsonValueKind.Array: foreach (var item in element.EnumerateArray()) AppendStrings(item, into); break;
            case JsonValueKind.Object: foreach (var member in element.EnumerateObject()) AppendStrings(member.Value, into); break;
        }
    }

    private static bool Copy(string from, string to)
    {
        if (!File.Exists(from))
        {
            Console.Error.WriteLine($"missing {from} (apt-get install fonts-noto-core)");
            return false;
        }
        File.Copy(from, to, overwrite: true);
        return true;
    }

    /// <summary>
    /// If the Apache text is missing, the Roboto file is still written with just its notice, and
    /// the result is false.
    /// </summary>
    private static bool WriteLicences(string outDir)
    {
        bool ok = true;
        var apache = new StringBuilder();
        apache.AppendLine("Roboto-Medium.ttf and Roboto-Bold.ttf (subset): Copyright 2011 Google Inc.");
        apache.AppendLine("Licensed under the Apache License, Version 2.0, reproduced below.").AppendLine();
        if (File.Exists("/usr/share/common-licenses/Apache-2.0"))
            apache.Append(File.ReadAllText("/usr/share/common-licenses/Apache-2.0"));
        else { Console.Error.WriteLine("missing /usr/share/common-licenses/Apache-2.0"); ok = false; }
        File.WriteAllText(Path.Combine(outDir, "LICENSE-Roboto.txt"), apache.ToString());

        ok &= Copy("/usr/share/doc/fonts-noto-core/copyright", Path.Combine(outDir, "LICENSE-NotoSans.txt"));
        ok &= Copy("/usr/share/doc/fonts-noto-cjk/copyright", Path.Combine(outDir, "LICENSE-NotoSansCJK.txt"));
        return ok;
    }

    /// <summary>Runs pyftsubset (or python3 -m fontTools.subset) with an argument list, no shell.</summary>
    private static bool Subset(string source, int faceIndex, string output, string? unicodes = null, string? text = null)
    {
        if (!File.Exists(source))
        {
            Console.Error.WriteLine($"missing {source} (apt-get install fonts-roboto-unhinted fonts-noto-core fonts-noto-cjk)");
            return false;
        }
        string? textFile = null;
        try
        {
            // The face number picks one font from a .ttc; plain .ttf sources pass 0. Keeping all
            // layout features preserves the joining forms that Arabic needs.
            var args = new List<string> { source, $"--output-file={output}", $"--font-number={faceIndex}",
                "--layout-features=*", "--notdef-outline", "--no-hinting", "--desubroutinize" };
            if (unicodes != null) args.Add($"--unicodes={unicodes}");
            if (text != null)
            {
                // The characters travel in a file because thousands of them would make an unwieldy
                // argument. It is written without a byte order mark, which could otherwise be read
                // as one more requested character.
                textFile = Path.GetTempFileName();
                File.WriteAllText(textFile, text, new UTF8Encoding(false));
                args.Add($"--text-file={textFile}");
            }
            // The second form is tried whenever the first returns false, whether it could not
            // start or exited with an error.
            return RunTool("pyftsubset", args) || RunTool("/usr/bin/python3", ["-m", "fontTools.subset", .. args]);
        }
        finally
        {
            // Deleted only here, after both attempts, since the second reads the same file.
            if (textFile != null) File.Delete(textFile);
        }
    }

    /// <summary>
    /// True only if the program started and exited with 0.
    /// </summary>
    private static bool RunTool(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return false;
            // Standard error is drained before waiting: a child blocked on a full pipe would never
            // exit, and WaitForExit would hang.
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) Console.Error.WriteLine($"{program} failed ({process.ExitCode}): {errors}");
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the program can't be started, for example because it isn't installed;
            // false lets Subset try its other form.
            return false;
        }
    }
}
