/*
 * Builds the generator panel's controller during Init, after the overlay exists; Execute only
 * toggles the panel.
 */
namespace Pour.Game.Play.Beta;

public sealed class CheatStartGame : CheatCommand
{
    public GeneratorPanel? Panel { get; private set; }

    public override string Name => "StartGame";

    public override void Init()
    {
        // A second controller would add its listeners to the same sliders again.
        if (Panel != null) return;
        var panel = MgrBetaMode.BetaMode?.Find(BetaModeTemplates.GENERATOR_PANEL);
        if (panel != null) Panel = new GeneratorPanel(panel);
    }

    public override void Execute() => TogglePanel(BetaModeTemplates.GENERATOR_PANEL);
}
