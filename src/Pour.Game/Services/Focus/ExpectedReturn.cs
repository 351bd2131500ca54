namespace Pour.Game.Services.Focus;

/// <summary>The flows that may take the player out of the game and bring them back: an ad, the rating page, sharing, an outside link.</summary>
public enum ExpectedReturn { AD, Rate, Share, Link }
