using System.Text;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

/// <summary>What a bottle shows, as text: each unit shown or not with its colour and surface, marks, cap.</summary>
public static class BottlePicture
{
    public static string Of(CtrWaterBottle bottle)
    {
        var text = new StringBuilder();
        for (int i = 0; i < bottle.Units.Count; i++)
        {
            var unit = bottle.Units[i];
            if (!unit.ActiSelf) { text.Append("- "); continue; }
            if (unit.Transform.LocalScale.X == 0f) text.Append("(scaled away)");
            text.Append(unit.GetColor().ToHex()).Append('@').Append(unit.CurrentSurfaceHeight.ToString("0.000")).Append(' ');
        }
        text.Append("| ?");
        foreach (var mark in bottle.Marks) text.Append(mark.Owner.ActiveSelf ? '1' : '0');
        text.Append(" cap ").Append(bottle.Cap?.ActiveSelf == true ? '1' : '0');
        return text.ToString();
    }

    /// <summary>The picture now, and the one the model alone gives.</summary>
    public static (string now, string rebuilt) NowAndRebuilt(CtrWaterBottle bottle)
    {
        string now = Of(bottle);
        bottle.RestAllColorAndMask();
        return (now, Of(bottle));
    }
}
