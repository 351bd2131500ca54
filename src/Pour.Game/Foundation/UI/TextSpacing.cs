using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Foundation.UI;

/// <summary>Letter spacing: <see cref="Spacing"/> canvas units added between neighbouring characters of its text.</summary>
public sealed class TextSpacing : TextMeshEffect
{
    private float spacing = 1f;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }

    protected override void Apply(UIText text) => text.LetterSpacing = spacing;
}
