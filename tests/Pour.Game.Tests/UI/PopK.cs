namespace Pour.Game.Tests.UI;

/// <summary>A popup that stays loaded when it hides, like the win popup.</summary>
public sealed class PopK : SamplePop
{
    protected override bool DestroyOnHide() => false;
}
