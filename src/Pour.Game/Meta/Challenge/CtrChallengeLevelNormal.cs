using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;

namespace Pour.Game.Meta.Challenge;

/// <summary>A cell of the normal list: it opens with main level 5 · its level.</summary>
public sealed class CtrChallengeLevelNormal : CtrChallengeLevel
{
    public const string REACH_KEY = "Level {0}";

    public override void RefreshReachText() =>
        reachTxt.Localize(MgrLanguage.GetText(COMPLETE_KEY) + "\n" + MgrLanguage.GetText(REACH_KEY, MgrChallengeProgress.CIRCLE_COUNT * Level));
}
