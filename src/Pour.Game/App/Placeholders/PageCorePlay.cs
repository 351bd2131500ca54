using Pour.Game.Foundation.UI;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the play page: a real page with an empty panel, so the backdrop scene shows through.</summary>
public sealed partial class PageCorePlay : BasePage
{
    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        Placeholder.Note("PageCorePlay shown");
    }
}
