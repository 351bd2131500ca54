/*
 * Computed by MgrChallengeProgress.GetState on each call from the saved progress.
 */
namespace Pour.Game.Play.Flow;

public enum ChallengeLevelState
{
    Lock = 0,
    UnlockAndNoPass = 1,
    Pass = 2,
}
