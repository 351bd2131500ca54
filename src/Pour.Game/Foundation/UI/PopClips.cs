using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// The usual "PopIn" and "PopOut" clips of a popup template: the window springs up from small while
/// the dim behind it fades in, and shrinks away while the dim fades out. The group alpha of the
/// panel is left alone, as the popup expects of a clip.
/// </summary>
public static class PopClips
{
    public const float IN_SECONDS = 0.4f;
    public const float OUT_SECONDS = 0.25f;
    public const float START_SCALE = 0.6f;
    public const float END_SCALE = 0.7f;

    /// <summary>Adds both clips to the panel's clip player; window and dim are paths under the panel.</summary>
    public static ClipPlayer AddTo(SceneObject panel, string windowPath, string dimPath)
    {
        var player = panel.GetOrAddComponent<ClipPlayer>();
        player.AddClip(new TweenClip("PopIn", IN_SECONDS, o => In(o, windowPath, dimPath)));
        player.AddClip(new TweenClip("PopOut", OUT_SECONDS, o => Out(o, windowPath, dimPath)));
        return player;
    }

    private static Tween In(SceneObject panel, string windowPath, string dimPath)
    {
        var sequence = TweenEngine.Sequence();
        var window = panel.Find(windowPath);
        if (window != null)
        {
            window.Transform.LocalScale = new Vector2(START_SCALE);
            if (window.GetComponent<CanvasGroup>() is { } windowGroup) windowGroup.Alpha = 1f;
            sequence.Join(window.Transform.ScaleTo(1f, IN_SECONDS).SetEase(Ease.OutBack));
        }
        if (panel.Find(dimPath)?.GetComponent<Graphic>() is { } dim)
        {
            float alpha = DimAlpha(dim);
            dim.Color = dim.Color.WithAlpha(0f);
            sequence.Join(dim.FadeTo(alpha, IN_SECONDS * 0.6f).SetEase(Ease.Linear));
        }
        if (window == null) sequence.AppendInterval(IN_SECONDS);
        return sequence;
    }

    private static Tween Out(SceneObject panel, string windowPath, string dimPath)
    {
        var sequence = TweenEngine.Sequence();
        var window = panel.Find(windowPath);
        if (window != null) sequence.Join(window.Transform.ScaleTo(END_SCALE, OUT_SECONDS).SetEase(Ease.InBack));
        if (window?.GetComponent<CanvasGroup>() is { } windowGroup)
            sequence.Join(windowGroup.FadeTo(0f, OUT_SECONDS).SetEase(Ease.InQuad));
        if (panel.Find(dimPath)?.GetComponent<Graphic>() is { } dim)
            sequence.Join(dim.FadeTo(0f, OUT_SECONDS).SetEase(Ease.Linear));
        if (window == null) sequence.AppendInterval(OUT_SECONDS);
        return sequence;
    }

    // The dim's authored alpha is remembered on first play, so a clip played again fades to the same darkness.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Graphic, StrongBox> dimAlphas = new();

    private sealed class StrongBox
    {
        public float Value;
    }

    private static float DimAlpha(Graphic dim)
    {
        if (!dimAlphas.TryGetValue(dim, out var box))
        {
            box = new StrongBox { Value = dim.Color.A };
            dimAlphas.Add(dim, box);
        }
        return box.Value;
    }
}
