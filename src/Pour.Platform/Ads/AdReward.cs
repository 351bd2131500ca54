namespace Pour.Platform.Ads;

/// <summary>The reward a rewarded video grants, as the mediation names it.</summary>
public sealed record AdReward(string Name, int Amount);
