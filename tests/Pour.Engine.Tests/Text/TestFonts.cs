/*
 * Gives the text tests one shared font library and one rasteriser, both built on first use. The
 * rasteriser takes its fonts through Library, so asking for it first builds both.
 */
using Pour.Engine.Text;
using Pour.Tests.Support;

namespace Pour.Engine.Tests.Text;

/// <summary>The shipped fonts, found by walking up from the test binaries to the repository.</summary>
internal static class TestFonts
{
    /// <summary>
    /// Lazy keeps the font folder from being opened until a test asks for it.
    /// </summary>
    private static readonly Lazy<FontLibrary> library = new(() => new FontLibrary(Path.Combine(RepositoryRoot, "assets", "Fonts")));
    private static readonly Lazy<TextRasterizer> rasterizer = new(() => new TextRasterizer(Library));

    public static string RepositoryRoot => SourceTree.Root;

    public static FontLibrary Library => library.Value;
    public static TextRasterizer Rasterizer => rasterizer.Value;

    public static readonly string[] LanguageNames =
    [
        "العربية", "English", "Français", "Deutsch", "Magyar", "Bahasa Indonesia", "Italiano", "日本語",
        "한국어", "Português", "Română", "Pусский", "Español", "ภาษาไทย", "Tiếng Việt", "中文（简体）",
    ];
}
