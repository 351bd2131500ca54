using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;

namespace Pour.Game.Tests.UI;

/// <summary>Where a UI object shows in the window, so tests click it as a player would.</summary>
public static class ScreenPoint
{
    public static Vector2 CentreOf(SceneObject obj)
    {
        var rt = (RectTransform)obj.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var canvas = rt.Canvas ?? throw new InvalidOperationException(obj.Path + " is on no canvas");
        return Vector2.Transform(centre, canvas.WorldToScreen);
    }
}
