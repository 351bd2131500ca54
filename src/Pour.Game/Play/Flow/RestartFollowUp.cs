namespace Pour.Game.Play.Flow;

/// <summary>What follows a restart: the restart interstitial, the restart popup's offer, or nothing.</summary>
public enum RestartFollowUp
{
    Nothing = 0,
    Interstitial = 1,
    RestartPopup = 2,
}
