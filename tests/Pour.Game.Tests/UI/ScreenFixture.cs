using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.UI;

/// <summary>
/// A fresh game world with the game's UI root and the sample screens registered: popups A, C and K
/// (kept loaded when hidden) animate with "PopIn"/"PopOut" clips, B fades; pages X and Y. Screens
/// write their hooks to <see cref="Events"/>: "A*" loaded, "A+" show begins, "A-" hide begins, "A~" destroyed.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    public static readonly List<string> Events = new();

    public GameTestHost Game { get; } = new();
    public RectTransform Root { get; }

    public ScreenFixture()
    {
        Events.Clear();
        Root = GameUIRoot.Build("UIRoot");
        MgrUI.CanvasPage = (RectTransform)Root.Owner.Find(MgrUI.CANVAS_PAGE)!.Transform;
        MgrUI.CanvasPop = (RectTransform)Root.Owner.Find(MgrUI.CANVAS_POP)!.Transform;
        SamplePop.Register<PopA>(clips: true);
        SamplePop.Register<PopB>(clips: false);
        SamplePop.Register<PopC>(clips: true);
        SamplePop.Register<PopK>(clips: true);
        SamplePage.Register<PageX>();
        SamplePage.Register<PageY>();
    }

    public static MgrUI Ui => MgrUI.Instance;

    public T? Screen<T>() where T : BaseUI => Ui.GetHostObject().GetComponent<T>();

    /// <summary>Runs frames until every show and hide animation has ended.</summary>
    public void Settle(float seconds = 1f) => Game.Frames((int)MathF.Ceiling(seconds * 60));

    public string Log => string.Join(" ", Events);

    public string Queue => string.Join(" ", Ui.QueuedPops.Select(SamplePop.LetterOf));

    /// <summary>The popups whose panels are on screen, bottom first.</summary>
    public string Visible
    {
        get
        {
            var shown = new List<string>();
            foreach (var child in MgrUI.CanvasPop!.Owner.Children)
                if (child.ActiveSelf && !child.IsDestroyed) shown.Add(child.Name[^1..]);
            return string.Join(" ", shown);
        }
    }

    public void Dispose() => Game.Dispose();
}
