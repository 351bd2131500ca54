namespace Pour.Game.Meta.Pictures;

/// <summary>The gain popup's video button that collects a finished picture's coins three times over.</summary>
public sealed class CtrGainCollectAdBtn : CtrGreyVideoBtn { }
