/*
 * Builds the feedback popup through RequestCard, giving it this popup's own wording and a
 * description that does not scroll.
 */
using Pour.Engine.Core;

namespace Pour.Game.Meta.Settings;

public sealed partial class PopFeedback
{
    public static SceneObject BuildTemplate(SceneObject? parent) =>
        RequestCard.Build(nameof(PopFeedback), parent, "Feedback", "Tell us what you think of the game", "Type your message here...", "Send", scrollingDescription: false);
}
