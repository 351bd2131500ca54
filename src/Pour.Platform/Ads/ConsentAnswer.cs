namespace Pour.Platform.Ads;

/// <summary>What the player chose on the consent form; Unknown until it was answered or where no form is needed.</summary>
public enum ConsentAnswer { Unknown, Agreed, Declined }
