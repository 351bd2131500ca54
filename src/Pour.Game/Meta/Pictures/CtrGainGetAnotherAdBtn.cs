namespace Pour.Game.Meta.Pictures;

/// <summary>The gain popup's video button for one more piece of the same picture; it has no coin.</summary>
public sealed class CtrGainGetAnotherAdBtn : CtrGreyVideoBtn
{
    protected override bool HasCoin => false;
}
