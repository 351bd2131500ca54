namespace Pour.Game.Foundation.UI;

/// <summary>The translator of one screen template or run-time row: puts its texts into the current language.</summary>
public interface ILanguageTexts
{
    void ReplaceTxtForTargetLanguage();
}
