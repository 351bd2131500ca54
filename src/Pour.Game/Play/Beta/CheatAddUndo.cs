namespace Pour.Game.Play.Beta;

/// <summary>
/// Five undos for the game in progress, granted through the page as every other undo grant is:
/// the session adds them (held in range, nothing for a won game) and saves, and the button shows the count.
/// </summary>
public sealed class CheatAddUndo : CheatCommand
{
    public const int UNDOS = 5;

    public override string Name => "AddUndo";

    public override void Execute()
    {
        var page = CurrentPlayPage;
        if (page?.curGame == null) return;
        page.AddUndo(UNDOS);
        page.UpdateUndoBtnCount();
    }
}
