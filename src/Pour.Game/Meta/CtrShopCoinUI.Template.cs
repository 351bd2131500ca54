/*
 * Builds a coin counter under a given parent and returns its bar, which the caller places through
 * the anchor and position.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta;

public sealed partial class CtrShopCoinUI
{
    /// <summary>A coin counter on its pill: the coin "Image" (with its bump clip) and the number "Text".</summary>
    public static RectTransform BuildTemplate(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var bar = UIBuild.Box(name, parent, anchor, position, new Vector2(300, 96));
        Image(bar, "coin_bar");
        var icon = UIBuild.Box("Image", bar.Owner, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(100, 100));
        Image(icon, "icon_coin");
        // The clip goes on the coin's object, a sibling of the number, not on the bar that holds
        // both.
        AddBumpClip(icon.Owner);
        var text = Counter(UIBuild.Box("Text", bar.Owner, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(180, 80)), "0", 52, 3, Play.Page.PageCorePlay.COUNTER_SPACING);
        // Longer numbers shrink from size 52 down to 28 to fit the 180 by 80 box.
        text.BestFit = true;
        text.MinSize = 28;
        text.MaxSize = 52;
        return bar;
    }
}
