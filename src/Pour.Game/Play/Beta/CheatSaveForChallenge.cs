namespace Pour.Game.Play.Beta;

public sealed class CheatSaveForChallenge : CheatCommand
{
    public SeedEditor? Editor { get; private set; }

    public override string Name => "SaveForChallenge";

    /// <summary>The lists open (from the challenge files on the very first use) before the editor takes clicks.</summary>
    public override void Init()
    {
        var lists = new ChallengeSeedLists();
        lists.Load(() => Editor ??= new SeedEditor(MgrBetaMode.BetaMode?.Find(BetaModeTemplates.SEED_PANEL), lists));
    }

    public override void Execute() => TogglePanel(BetaModeTemplates.SEED_PANEL);
}
