using Pour.Game.Play.Flow;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the challenge offer after a win; it skips the offer and goes on with the current main level.</summary>
public sealed class PopChallengeRecommend : PlaceholderPop
{
    protected override void AfterClose() => MgrGameFlow.Instance.StartCurrentLevel();
}
