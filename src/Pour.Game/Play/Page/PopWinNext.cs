using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Challenge;
using Pour.Game.Play.Flow;
using Pour.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>
/// The win popup: the solved level and a Next button that starts the next level (already raised by
/// the win). It stays loaded and is shown again for every win. Until the post-win queue exists it
/// is the whole win screen.
/// </summary>
public sealed partial class PopWinNext : BasePop
{
    public const string LEVEL_FORMAT = "Level {0} completed";

    private Text? levelTxt;
    private Text? welldoneText;
    private readonly Image?[] stars = new Image?[3];

    public WaterGame? Game => param as WaterGame;
    public SceneObject? NextButton { get; private set; }

    protected override bool DestroyOnHide() => false;

    protected override void InitPanel()
    {
        base.InitPanel();
        levelTxt = panel!.Find("Root/LevelTxt")?.GetComponent<Text>();
        welldoneText = panel.Find("Root/ribbon/Title")?.GetComponent<Text>();
        NextButton = panel.Find("Root/NextBtn");
        for (int i = 0; i < stars.Length; i++) stars[i] = panel.Find("Root/star" + i)?.GetComponent<Image>();
        if (NextButton != null) MgrInputForClick.Get(NextButton).onClick = _ => OnNextClick();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        if (Game == null) return;
        welldoneText.Localize(PraiseWords.GetRandom(Game));
        levelTxt.Localize(LEVEL_FORMAT, Game.level);
        // Each restart of the level costs a star, down to one: the stars not earned stay as grey shapes.
        int earned = Game.StarCount();
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.Color = i < earned ? StarGold : StarGrey;
    }

    /// <summary>The word of praise on the ribbon.</summary>
    public string TitleShown => welldoneText?.Value ?? "";

    /// <summary>Stars shown gold, left first.</summary>
    public int GoldStarCount()
    {
        int n = 0;
        foreach (var star in stars) if (star?.Color == StarGold) n++;
        return n;
    }

    /// <summary>Next: the popup hides and the next level starts behind it.</summary>
    public void OnNextClick()
    {
        if (uiState != UIState.Showing) return;
        var game = Game;
        if (game?.entrance == GameEntrance.FromChallengeSelect)
        {
            // Back to the list the level was picked from, which celebrates the level just won.
            MgrUI.Instance.Hide<PopWinNext>(null, () => MgrUI.Instance.Show<PageChallenge>(game));
            return;
        }
        if (game?.source == LevelSource.MainLevel && MgrChallengeProgress.Instance.IsRecommendDue)
        {
            MgrUI.Instance.Hide<PopWinNext>(null, () => MgrUI.Instance.Show<PopChallengeRecommend>());
            return;
        }
        MgrUI.Instance.Hide<PopWinNext>();
        if (game?.source == LevelSource.MainLevel) MgrGameFlow.Instance.StartCurrentLevel();
        else MgrGameFlow.Instance.BackToPlay();
    }
}
