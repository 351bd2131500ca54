namespace Pour.Game.Foundation.Core;

/// <summary>A language file: entries of a text key, "|" and the text.</summary>
public sealed class LanguageFile
{
    public List<string>? resources;
}
