using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Puzzle;
using Pour.Puzzle;

namespace Pour.Game.Play.Beta;

/// <summary>
/// The seed editor's two saved lists, one for the normal and one for the hard challenge. On the
/// first load ever they start from the first challenge files of the player's group; a file that is
/// missing or unreadable gives an empty list and a log line, and the lists open either way.
/// </summary>
public sealed class ChallengeSeedLists
{
    public const string NORMAL_CHALLENGE_SAVE_KEY = "CHEAT_NORMAL_CHALLENGE_SAVE_KEY";
    public const string HARD_CHALLENGE_SAVE_KEY = "CHEAT_HARD_CHALLENGE_SAVE_KEY";
    public const int EditorCount = 100;

    private SavedString? normalText, hardText;

    public SeedList? Normal { get; private set; }
    public SeedList? Hard { get; private set; }
    public bool Loaded => Normal != null;

    /// <summary>Opens the lists; <paramref name="done"/> runs once they are open (at once when the key exists).</summary>
    public void Load(Action? done = null)
    {
        if (PrefsUtil.HasKey(NORMAL_CHALLENGE_SAVE_KEY))
        {
            Open("", "");
            done?.Invoke();
            return;
        }
        string? normal = null, hard = null;
        void Arrived()
        {
            if (normal == null || hard == null || Loaded) return;
            Open(normal, hard);
            done?.Invoke();
        }
        Fetch(LevelSource.ChallengeNormal, text => { normal = text; Arrived(); });
        Fetch(LevelSource.ChallengeHard, text => { hard = text; Arrived(); });
    }

    /// <summary>The group's first file of the list; a failure answers with an empty text, so the other arrival is never waited on for ever.</summary>
    private static void Fetch(LevelSource source, Action<string> arrived)
    {
        string path = LevelAddress.For(source, LocalLevelLoader.groupIndex, 1).PathIn(AppPaths.StreamingAssets);
        MgrResLoad.Instance.LoadText(path, text => arrived(text ?? ""), () =>
        {
            Log.Warn($"seed editor: no challenge file \"{path}\"; the {source} list starts empty");
            arrived("");
        });
    }

    private void Open(string normalDefault, string hardDefault)
    {
        normalText = new SavedString(NORMAL_CHALLENGE_SAVE_KEY, normalDefault);
        hardText = new SavedString(HARD_CHALLENGE_SAVE_KEY, hardDefault);
        Normal = new SeedList(normalText.CurData);
        Hard = new SeedList(hardText.CurData);
    }

    public void SaveNormal()
    {
        if (Normal != null) normalText?.Set(Normal.Text);
    }

    public void SaveHard()
    {
        if (Hard != null) hardText?.Set(Hard.Text);
    }

    /// <summary>What the copy button puts on the clipboard: the normal text, a blank line, the hard text.</summary>
    public string BothTexts => (Normal?.Text ?? "") + "\n\n" + (Hard?.Text ?? "");
}
