using Pour.Engine.Core;
using Pour.Engine.Storage;
using SkiaSharp;

namespace Pour.Engine.Text;

/// <summary>
/// The fonts shipped in assets/Fonts, loaded by file name without extension ("Roboto-Medium"; names
/// compare case-insensitively), and the fallback chains built from them. Main thread only.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly string[] Extensions = [".ttf", ".otf"];

    private readonly string directory;
    private readonly Dictionary<string, FontFace?> faces = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string name, bool bold), FontChain> chains = new();
    private readonly Dictionary<string, FontFace> systemFaces = new(StringComparer.Ordinal);
    private readonly Dictionary<int, FontFace?> systemFaceByCodepoint = new();
    private readonly List<FontFace> owned = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.OrdinalIgnoreCase);
    private string cjkLanguage = "ja";

    public FontLibrary(string? directory = null)
    {
        this.directory = directory ?? Path.Combine(AppPaths.AssetsDir, "Fonts");
        if (!Directory.Exists(this.directory)) Log.Warn($"font folder missing: {this.directory}; texts use the system's fonts");
    }

    /// <summary>Raised by every change that alters how existing texts draw; caches compare it.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Han characters are shared by the three CJK faces but drawn differently in each; the face of
    /// this language ("ja", "ko", "zh...") comes first among them.
    /// </summary>
    public string CjkLanguage
    {
        get => cjkLanguage;
        set
        {
            string code = string.IsNullOrEmpty(value) ? "ja" : value;
            if (code == cjkLanguage) return;
            cjkLanguage = code;
            chains.Clear();
            Version++;
        }
    }

    /// <summary>The named face, or null (logged once) when no such file ships or it cannot be read.</summary>
    public FontFace? Find(string name)
    {
        if (faces.TryGetValue(name, out var known)) return known;
        FontFace? face = null;
        foreach (string ext in Extensions)
        {
            string path = Path.Combine(directory, name + ext);
            if (!File.Exists(path)) continue;
            var typeface = SKTypeface.FromFile(path);
            if (typeface == null) Log.Error($"font file unreadable: {path}");
            else face = Own(new FontFace(name, typeface));
            break;
        }
        faces[name] = face;
        return face;
    }

    /// <summary>
    /// The face for a font name and weight: bold looks for the family's "-Bold" file, then emboldens
    /// the regular face. An unknown name falls back to the default font, then to the system default.
    /// </summary>
    public FontFace GetFace(string? name, bool bold)
    {
        string requested = string.IsNullOrWhiteSpace(name) ? TextStyle.DefaultFont : name;
        var face = Find(requested);
        if (face == null)
        {
            if (reportedMissing.Add(requested)) Log.Warn($"font not found: {requested}; using {TextStyle.DefaultFont}");
            face = Find(TextStyle.DefaultFont) ?? SystemDefault();
        }
        if (!bold || face.Name.EndsWith("-Bold", StringComparison.OrdinalIgnoreCase)) return face;
        int dash = face.Name.LastIndexOf('-');
        string boldName = (dash > 0 ? face.Name[..dash] : face.Name) + "-Bold";
        return Find(boldName) ?? FakeBold(face);
    }

    /// <summary>The chain for a text: its own face, then the shipped script fonts, then the system's.</summary>
    public FontChain GetChain(string? name, bool bold)
    {
        var key = (name ?? "", bold);
        if (chains.TryGetValue(key, out var chain)) return chain;
        var list = new List<FontFace> { GetFace(name, bold) };
        foreach (string fallback in FallbackNames())
        {
            var face = Find(fallback + (bold ? "-Bold" : "-Regular"));
            if (face == null && bold) face = Find(fallback + "-Regular");
            if (face != null && !list.Contains(face)) list.Add(face);
        }
        chain = new FontChain(this, list);
        chains[key] = chain;
        return chain;
    }

    private IEnumerable<string> FallbackNames()
    {
        yield return "NotoSansArabic";
        yield return "NotoSansThai";
        string first = cjkLanguage.StartsWith("ko", StringComparison.OrdinalIgnoreCase) ? "kr"
            : cjkLanguage.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? "sc" : "jp";
        yield return "NotoSansCJK" + first;
        foreach (string tag in new[] { "jp", "kr", "sc" })
            if (tag != first) yield return "NotoSansCJK" + tag;
    }

    /// <summary>The system's font for a character none of the shipped fonts has (typed input), or null.</summary>
    internal FontFace? SystemFaceFor(int codepoint)
    {
        if (systemFaceByCodepoint.TryGetValue(codepoint, out var known)) return known;
        FontFace? face = null;
        var typeface = SKFontManager.Default.MatchCharacter(codepoint);
        if (typeface != null)
        {
            string family = typeface.FamilyName + "/" + typeface.FontWeight;
            if (!systemFaces.TryGetValue(family, out face))
            {
                face = Own(new FontFace("system:" + family, typeface));
                systemFaces[family] = face;
            }
            if (!face.Contains(codepoint)) face = null;
        }
        systemFaceByCodepoint[codepoint] = face;
        return face;
    }

    private FontFace SystemDefault()
    {
        if (faces.TryGetValue("system:default", out var face) && face != null) return face;
        face = Own(new FontFace("system:default", SKTypeface.Default));
        faces["system:default"] = face;
        return face;
    }

    private FontFace FakeBold(FontFace regular)
    {
        string key = regular.Name + "*bold";
        if (faces.TryGetValue(key, out var face) && face != null) return face;
        face = Own(regular.WithFakeBold());
        faces[key] = face;
        return face;
    }

    private FontFace Own(FontFace face)
    {
        owned.Add(face);
        return face;
    }

    public void Dispose()
    {
        foreach (var face in owned) face.Dispose();
        owned.Clear();
        faces.Clear();
        chains.Clear();
        systemFaces.Clear();
        systemFaceByCodepoint.Clear();
    }
}
