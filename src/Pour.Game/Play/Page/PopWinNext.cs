using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.App.Placeholders;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>
/// The win popup: the solved level and a Next button that starts the next level. It stays loaded
/// and is shown again for every win. Until the post-win queue exists it is the whole win screen;
/// its hide runs the play page's clean-up (the fireworks stop).
/// </summary>
public sealed partial class PopWinNext : Behaviour
{
    public const float POP_SECONDS = 0.3f;
    public const string LEVEL_FORMAT = "Level {0} completed";

    private RectTransform? root;
    private Text? levelTxt;
    private Action? onHidden;
    private Tween? pop;

    public bool IsShown => Owner.ActiveSelf;
    public WaterGame? Game { get; private set; }
    public SceneObject? NextButton { get; private set; }

    /// <summary>Made once under the UI root, hidden.</summary>
    public static PopWinNext Create(SceneObject uiRoot)
    {
        var popup = BuildTemplate(uiRoot).GetComponent<PopWinNext>()!;
        popup.Init();
        popup.Owner.SetActive(false);
        return popup;
    }

    private void Init()
    {
        root = Owner.Find("Root")?.Transform as RectTransform;
        levelTxt = Owner.Find("Root/LevelTxt")?.GetComponent<Text>();
        NextButton = Owner.Find("Root/NextBtn");
        NextButton?.GetComponent<Button>()?.OnClick.AddListener(OnNextClick);
    }

    public void Show(WaterGame game, Action? hidden)
    {
        Game = game;
        onHidden = hidden;
        Owner.SetActive(true);
        levelTxt.Localize(LEVEL_FORMAT, game.level);
        if (root == null) return;
        pop?.Kill();
        root.LocalScale = new Vector2(0.6f, 0.6f);
        pop = root.ScaleTo(Vector2.One, POP_SECONDS).SetEase(Ease.OutBack);
    }

    /// <summary>Next: the popup hides and the next level (already raised by the win) starts.</summary>
    public void OnNextClick()
    {
        if (!IsShown || (MgrInput.IsCreated && MgrInput.Instance.IsBlocked)) return;
        Hide();
        if (Game?.source == LevelSource.MainLevel) MgrGameFlow.Instance.StartCurrentLevel();
        else MgrGameFlow.Instance.BackToPlay();
    }

    public void Hide()
    {
        pop?.Kill();
        pop = null;
        Owner.SetActive(false);
        var hidden = onHidden;
        onHidden = null;
        hidden?.Invoke();
    }
}
