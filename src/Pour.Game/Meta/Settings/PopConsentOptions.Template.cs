using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Settings;

public sealed partial class PopConsentOptions
{
    public const string SIMULATED_LABEL = "SIMULATED - privacy options form";
    public const string BODY = "On a phone the consent form opens here, where you can change what you agreed to. Your data-sharing choices are now off.";
    private static readonly Color LabelBlue = Color.FromHex("#2F86F0");

    /// <summary>A small card "bg": the simulated label, a line of what the phone would show, "okBtn" and "closeBtn".</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var card = SettingsCards.Popup(nameof(PopConsentOptions), parent, new Vector2(800, 640), "Privacy Policy");
        // The label and the line have no translation, so they read the same in every language.
        Text(UIBuild.Box("simulated", card.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(700, 60)), SIMULATED_LABEL, 36, LabelBlue);
        var body = Text(UIBuild.Box("Text", card.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(680, 200)), BODY, 38, TextDark);
        body.BestFit = true;
        body.MinSize = 24;
        body.MaxSize = 38;
        SettingsCards.WideButton("okBtn", card.Owner, new Vector2(0, -200), "btn_green", "OK", 360);
        return card.Owner.Parent!;
    }
}
