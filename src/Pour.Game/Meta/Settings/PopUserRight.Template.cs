/*
 * Builds the shared request card with the scrolling description that PopUserRight.InitPanel looks
 * up as "Title1".
 */
using Pour.Engine.Core;

namespace Pour.Game.Meta.Settings;

public sealed partial class PopUserRight
{
    public static SceneObject BuildTemplate(SceneObject? parent) =>
        RequestCard.Build(nameof(PopUserRight), parent, "Your Data Rights", RIGHTS_KEY, "Describe your request here...", "Submit", scrollingDescription: true);
}
