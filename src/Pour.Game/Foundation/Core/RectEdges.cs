/*
 * Carries four independent floats whose order nothing here enforces; the text form prints 1.5 with
 * a dot under any culture.
 */
using System.Globalization;

namespace Pour.Game.Foundation.Core;

/// <summary>The world-space edges of a UI rectangle.</summary>
public struct RectEdges
{
    public float left;
    public float right;
    public float bottom;
    public float top;

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "left:{0} right:{1} bottom:{2} top:{3}", left, right, bottom, top);
}
