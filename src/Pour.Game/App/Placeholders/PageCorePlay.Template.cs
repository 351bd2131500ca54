/*
 * Gives the play page a panel named after the class, adding no children.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.App.Placeholders;

public sealed partial class PageCorePlay
{
    public static SceneObject BuildTemplate(SceneObject? parent) => UIBuild.Fill(nameof(PageCorePlay), parent).Owner;
}
