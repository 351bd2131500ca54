using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the game flow; it has no initialisation of its own.</summary>
public sealed class MgrGameFlow : MgrSingleton<MgrGameFlow>
{
    /// <summary>Resumes the saved game or starts the current level; here it only opens the play page.</summary>
    public void ContinueGame()
    {
        Placeholder.Note("MgrGameFlow.ContinueGame");
        MgrUI.Instance.Show<PageCorePlay>();
    }
}
