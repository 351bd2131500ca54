/*
 * Base for the sample popups. Register stores a template whose Build call makes the dim, window,
 * texts and button, with or without clips, and the overridden hooks append the popup's letter and
 * a mark to ScreenFixture.Events. The order of that shared list is what the queue and lifecycle
 * tests compare.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

/// <summary>A sample popup: a dim, a window with a title and an OK button, and its hooks logged.</summary>
public abstract class SamplePop : BasePop
{
    public int Loads { get; private set; }
    public string Letter => GetType().Name[^1..];

    /// <summary>
    /// Lets the fixture print the manager's queue, which holds BasePop references, as letters.
    /// </summary>
    public static string LetterOf(BasePop pop) => pop.GetType().Name[^1..];

    /// <summary>
    /// The root takes the type's name because ScreenFixture.Visible reads the letter back from the
    /// end of the panel's name: "PopA" gives "A".
    /// </summary>
    public static void Register<T>(bool clips) where T : SamplePop => ScreenTemplates.Add<T>(parent => Build(typeof(T).Name, parent, clips));

    /// <summary>
    /// The name must not be empty, since its last character is cut out for the body text.
    /// </summary>
    public static SceneObject Build(string name, SceneObject? parent, bool clips)
    {
        var root = UIBuild.Fill(name, parent).Owner;
        UIBuild.Image(UIBuild.Fill("Dim", root), null, new Color(0.08f, 0.1f, 0.2f, 0.6f));
        var window = UIBuild.Box("Window", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 700));
        window.Owner.AddComponent<CanvasGroup>();
        UIBuild.Image(window, "panel", Color.White);
        var title = UIBuild.Box("Title", window.Owner, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(760, 120));
        UIBuild.Label(title.Owner, "Well done!", 80, Color.FromHex("#2B2F45"));
        var body = UIBuild.Box("Body", window.Owner, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(760, 120));
        UIBuild.Label(body.Owner, "Popup " + name[^1..], 56, Color.FromHex("#6B6F85"));
        UIBuild.Button("BtnOk", window.Owner, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(420, 160), "btn_blue", "OK", 64);
        // The clips are attached by child name, so these two strings must match the objects built
        // above.
        if (clips) PopClips.AddTo(root, "Window", "Dim");
        return root;
    }

    protected override void InitPanel()
    {
        base.InitPanel();
        Loads++;
        ScreenFixture.Events.Add(Letter + "*");
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        ScreenFixture.Events.Add(Letter + "+");
    }

    protected override void OnHideBegin()
    {
        base.OnHideBegin();
        ScreenFixture.Events.Add(Letter + "-");
    }

    protected override void OnDestroying() => ScreenFixture.Events.Add(Letter + "~");
}
