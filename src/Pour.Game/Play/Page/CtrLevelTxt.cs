/*
 * Writes the level caption into the Text on its own scene object. Init must run first to find that
 * Text; Refresh then picks the format from the game's source.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>The level caption of the play page: "Level {0}" for main levels, the translated "Challenge" and the number in challenges.</summary>
public sealed class CtrLevelTxt : Behaviour
{
    public const string MAIN_FORMAT = "Level {0}";
    public const string CHALLENGE_FORMAT = "{0} {1}";
    public const string CHALLENGE_KEY = "Challenge";

    private Text? levelTxt;

    public Text? LevelText => levelTxt;

    public void Init() => levelTxt = Owner.GetComponent<Text>();

    /// <summary>
    /// The challenge word is translated at call time, so a language change needs another call. A
    /// source without a case keeps the old caption.
    /// </summary>
    public void Refresh(WaterGame game)
    {
        switch (game.source)
        {
            case LevelSource.MainLevel:
                levelTxt.Localize(MAIN_FORMAT, game.level);
                break;
            case LevelSource.ChallengeNormal:
            case LevelSource.ChallengeHard:
                levelTxt.Localize(CHALLENGE_FORMAT, MgrLanguage.GetText(CHALLENGE_KEY), game.level);
                break;
        }
    }
}
