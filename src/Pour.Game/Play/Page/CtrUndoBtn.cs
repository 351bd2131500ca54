using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>The undo button's count of the shown game, and the video badge once the count is spent.</summary>
public sealed class CtrUndoBtn : Behaviour
{
    private Text? countText;
    private WaterGame? game;
    private SceneObject? ad;

    public string CountShown => countText?.Value ?? "";
    public bool AdShown => ad != null && ad.ActiveSelf;

    public void Init()
    {
        countText = Owner.Find("Image/Text")?.GetComponent<Text>();
        ad = Owner.Find("ad");
    }

    public void StartGame(WaterGame shown)
    {
        game = shown;
        UpdateCount();
    }

    public void UpdateCount()
    {
        if (game != null) ShowCount(game.undoCount);
    }

    public void ShowCount(int n) => PlayButtonCount.Show(countText, ad, n);

    public void SetHasAdState() => PlayButtonCount.SetHasAd(countText, ad);

    public void SetNoAdState() => PlayButtonCount.SetNoAd(countText, ad);
}
