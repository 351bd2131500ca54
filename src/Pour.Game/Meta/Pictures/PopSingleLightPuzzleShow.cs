/*
 * Shows an enlarged copy of a picture the player tapped. The tapped CtrLightPuzzle is the popup's
 * parameter, and OnShowBegin copies its indices, info and saved pieces into the large picture.
 * Completion is asked of MgrLightPuzzle and decides both the picture's look and whether the reward
 * line appears. The popup is kept after hiding, so InitPanel does the lookups and tap wiring, and
 * OnShowBegin sets what differs between pictures.
 */
using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Pictures;

/// <summary>A picture of the collection page, large, with its name and, while it is unfinished, the coins it will pay.</summary>
public sealed partial class PopSingleLightPuzzleShow : BasePop
{
    public const string RES_PATH = RES_PREFIX + "LightPuzzle/" + nameof(PopSingleLightPuzzleShow);

    public SceneObject? top { get; private set; }
    public SceneObject? center { get; private set; }
    public SceneObject? bottom { get; private set; }
    public SceneObject? closeBtn { get; private set; }
    public CtrLightPuzzleLarge? ctrLightPuzzle { get; private set; }
    public Text? titleTxt { get; private set; }

    protected override bool DestroyOnHide() => false;
    protected override string ResPath() => RES_PATH;

    protected override void InitPanel()
    {
        base.InitPanel();
        top = panel!.Find("Top");
        center = panel.Find("Center");
        bottom = panel.Find("Bottom");
        closeBtn = top?.Find("closeBtn");
        ctrLightPuzzle = center?.Find("puzzleScale/puzzleLarge")?.GetOrAddComponent<CtrLightPuzzleLarge>();
        ctrLightPuzzle?.InitUI();
        titleTxt = center?.Find("title")?.GetComponent<Text>();
        // The reward is the same for whichever picture is shown, so it is written at setup and not
        // at each showing.
        bottom?.Find("coinCount")?.GetComponent<Text>().Localize(MgrLightPuzzle.Instance.PuzzleRewardCoins.ToString(CultureInfo.InvariantCulture));
        if (closeBtn != null) MgrInputForClick.Get(closeBtn).onClick = _ => OnCloseClick();
        // The whole panel closes the popup, which is why the picture needs a handler of its own
        // below.
        MgrInputForClick.Get(panel).onClick = _ => OnCloseClick();
        // A tap on the picture itself keeps the popup open.
        var picture = center?.Find("puzzleScale");
        // The empty handler is deliberate: it takes the tap so that it does not count as one on
        // the panel.
        if (picture != null) MgrInputForClick.Get(picture).onClick = _ => { };
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        // Any other parameter leaves the picture, title and reward line as they are.
        if (param is not CtrLightPuzzle clicked) return;
        ctrLightPuzzle?.SetData(clicked.roundIndex, clicked.groupIndex, clicked.puzzleIndex, clicked.info, clicked.saveStr);
        titleTxt.Localize(clicked.info?.name ?? "");
        bool complete = MgrLightPuzzle.Instance.IsPuzzleComplete(clicked.roundIndex, clicked.groupIndex, clicked.puzzleIndex);
        if (complete) ctrLightPuzzle?.SetUnlockAllState();
        else ctrLightPuzzle?.SetNoUnlockAllState();
        // A finished picture has nothing more to pay, so the hint and the coins go.
        bottom?.SetActive(!complete);
    }

    public void OnCloseClick()
    {
        // Ignores taps while the popup is not fully shown, such as a second tap once it is
        // closing.
        if (uiState == UIState.Showing) MgrUI.Instance.Hide<PopSingleLightPuzzleShow>();
    }
}
