using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Challenge;

/// <summary>A cell of the hard list: it opens once its normal twin is passed.</summary>
public sealed class CtrChallengeLevelHard : CtrChallengeLevel
{
    public const string REACH_KEY = "Normal {0}";

    public override void RefreshReachText() =>
        reachTxt.Localize(MgrLanguage.GetText(COMPLETE_KEY) + "\n" + MgrLanguage.GetText(REACH_KEY, Level));
}
