/*
 * Base for the sample pages: Register stores a template that builds a full-size root with a plain
 * background, and the overridden hooks append the page's letter and a mark to the shared
 * ScreenFixture.Events, which tests compare as one string.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

/// <summary>A sample page with a coloured background; its hooks are logged like the popups'.</summary>
public abstract class SamplePage : BasePage
{
    /// <summary>
    /// Counts InitPanel runs on this instance, so 1 after several shows proves the page was not
    /// loaded again.
    /// </summary>
    public int Loads { get; private set; }
    public string Letter => GetType().Name[^1..];

    public static void Register<T>() where T : SamplePage => ScreenTemplates.Add<T>(parent =>
    {
        var root = UIBuild.Fill(typeof(T).Name, parent).Owner;
        UIBuild.Image(UIBuild.Fill("Bg", root), null, Color.FromHex("#8FD3F4"));
        return root;
    });

    protected override void InitPanel()
    {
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
}
