/*
 * Builds the scene tree of the thank-you popup from the dimming layer, card and close button that
 * PopRate's template supplies. InitPanel finds "bg", "closeBtn" and "loveBtn" by name, so renaming
 * one here means changing it there too.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Rate;

public sealed partial class PopThankYou
{
    /// <summary>The dimming layer and the card ("bg") with its title, a line of thanks, "loveBtn" and "closeBtn".</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopThankYou), parent).Owner;
        PopRate.Dim(popup);
        var bg = PopRate.Card(popup, new Vector2(860, 700), TitleStr);
        var body = Text(UIBuild.Box("Text", bg.Owner, new Vector2(0.5f, 1f), new Vector2(0, -320), new Vector2(720, 220)), BodyStr, 50, TextDark);
        body.Wrap = true;
        var love = UIBuild.Box("loveBtn", bg.Owner, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(420, 160));
        FaceButton(love, "btn_green");
        // This "Text" belongs to the button; the same name on the card holds the body, and their
        // different parents keep them apart.
        Text(UIBuild.Box("Text", love.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(380, 110)), OkStr, 68, Color.White, 5f);
        PopRate.CloseButton(bg.Owner);
        PopClips.AddTo(popup, "bg", "Dim");
        return popup;
    }
}
