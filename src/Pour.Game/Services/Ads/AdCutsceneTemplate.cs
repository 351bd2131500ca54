/*
 * Builds the two ad cutscenes as UI trees under one canvas and gives each an intro and an outro
 * clip. Build lays out the objects, and AddClips equips each scene with a canvas group, which the
 * clips fade, and a clip player, whose default clip is the intro. Since the player plays on
 * enable, activating a scene starts its intro; the outro is only registered under its name and has
 * to be played by request.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Services.Ads;

/// <summary>
/// The ad cutscenes under the UI root: "CanvasAdLoading/adloading" with "Default" (a dimmed window
/// with the ad-break card) and "HotStart" (the player's background with a welcome back), each with an
/// intro clip and the outro "adloadingOut", both in real time. Everything starts hidden.
/// </summary>
public static class AdCutsceneTemplate
{
    public const string CANVAS = "CanvasAdLoading";
    public const float DEFAULT_INTRO = 0.8f;
    public const float FADE_IN = 0.15f;
    public const float HOT_START_INTRO = 0.6f;
    public const float OUTRO_SECONDS = 0.3f;
    public static readonly Color Dim = new(0.08f, 0.1f, 0.18f, 0.88f);
    public static readonly Color Card = Color.FromHex("#FFF8EC");
    public static readonly Color Ink = Color.FromHex("#2B2F45");
    public static readonly Color Sky = Color.FromHex("#8FD3F4");

    public static SceneObject Build(SceneObject uiRoot)
    {
        var canvas = UIBuild.Fill(CANVAS, uiRoot).Owner;
        var adloading = UIBuild.Fill("adloading", canvas).Owner;

        var scene = UIBuild.Fill("Default", adloading).Owner;
        UIBuild.Image(UIBuild.Fill("dim", scene), null, Dim);
        var card = UIBuild.Box("card", scene, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 420));
        UIBuild.Image(card, "panel", Card);
        var title = UIBuild.Box("title", card.Owner, new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(680, 120));
        UIBuild.Label(title.Owner, "Ad break", 84, Ink);
        var note = UIBuild.Box("note", card.Owner, new Vector2(0.5f, 0.32f), Vector2.Zero, new Vector2(680, 90));
        UIBuild.Label(note.Owner, "The game is paused", 52, Ink);
        // The second argument is the path, relative to the scene, of the object that pops in; it
        // must match the name given to the box above.
        AddClips(scene, "card", DEFAULT_INTRO);

        var hot = UIBuild.Fill("HotStart", adloading).Owner;
        UIBuild.Image(UIBuild.Fill("bg", hot), null, Sky, sliced: false);
        var welcome = UIBuild.Box("welcome", hot, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(900, 200));
        var label = UIBuild.Label(welcome.Owner, "Welcome back", 110, Color.White);
        label.OutlineWidth = 6;
        label.OutlineColor = Ink;
        hot.AddComponent<CtrHotStartCutscene>();
        AddClips(hot, "welcome", HOT_START_INTRO);

        // Hidden at two levels: to show a cutscene, both "adloading" and the wanted scene must be
        // active. The canvas itself stays active.
        scene.SetActive(false);
        hot.SetActive(false);
        adloading.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Needs to run once per scene, after its content is named; popPath is looked up when the intro
    /// is played, not here.
    /// </summary>
    private static void AddClips(SceneObject scene, string popPath, float intro)
    {
        scene.AddComponent<CanvasGroup>();
        var player = scene.AddComponent<ClipPlayer>();
        // Unscaled time keeps the clips running while the game's time scale is zero.
        player.Unscaled = true;
        player.PlayOnEnable = true;
        player.AddClip(new TweenClip(MgrAdCutscene.INTRO, intro, o =>
        {
            var group = o.GetComponent<CanvasGroup>()!;
            // Reset at each play, because an earlier outro leaves the group at alpha 0 and an
            // interrupted clip could leave it anywhere.
            group.Alpha = 0;
            var sequence = TweenEngine.Sequence().Join(group.FadeTo(1f, FADE_IN).SetEase(Ease.Linear));
            // Fade and pop are joined, so they start together: for "Default" the fade ends at 0.15
            // s while the card grows from 0.8 to full size until 0.8 s. Without the object only
            // the fade plays.
            if (o.Find(popPath) is { } pop)
            {
                pop.Transform.LocalScale = new Vector2(0.8f);
                sequence.Join(pop.Transform.ScaleTo(1f, intro).SetEase(Ease.OutBack));
            }
            return sequence;
        }));
        player.AddClip(new TweenClip(MgrAdCutscene.OUTRO, OUTRO_SECONDS, o =>
            o.GetComponent<CanvasGroup>()!.FadeTo(0f, OUTRO_SECONDS).SetEase(Ease.InQuad)));
        // Set last, since GetClip can only find the intro once it has been added.
        player.Clip = player.GetClip(MgrAdCutscene.INTRO);
    }
}
