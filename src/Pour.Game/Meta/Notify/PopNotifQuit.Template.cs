/*
 * Lays out the quit prompt from PopNotif's card and wide button, so a change to either reshapes
 * both prompts. InitPanel finds the buttons by the names given here.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Notify;

public sealed partial class PopNotifQuit
{
    public const string TitleStr = "Leaving so soon?";
    public const string BodyStr = "Turn on notifications and we'll remind you when your daily rewards are ready.";
    public const string ExitStr = "Exit";

    /// <summary>The notification card with "Top/CloseBtn" and, under "Bottom", "exitBtn" beside "turnOnBtn".</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopNotifQuit), parent).Owner;
        var bg = PopNotif.NotifCard(popup, TitleStr, BodyStr);
        var bottom = UIBuild.Box("Bottom", bg.Owner, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(800, 170));
        // Buttons are 380 wide, so centres at -200 and 200 leave a gap of 20 and span -390 to 390,
        // inside the 800 wide row.
        PopNotif.WideButton(bottom.Owner, "exitBtn", new Vector2(-200, 0), "btn_grey", ExitStr);
        PopNotif.WideButton(bottom.Owner, "turnOnBtn", new Vector2(200, 0), "btn_green", PopNotif.TurnOnStr);
        PopClips.AddTo(popup, "bg", "Dim");
        return popup;
    }
}
