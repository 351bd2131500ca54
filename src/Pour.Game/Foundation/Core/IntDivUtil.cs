namespace Pour.Game.Foundation.Core;

/// <summary>Integer division that never throws: by 0 gives 0, by -1 negates (int.MinValue / -1 would overflow).</summary>
public static class IntDivUtil
{
    public static int Div(int a, int b)
    {
        if (b == 0) return 0;
        if (b == -1) return unchecked(-a);
        return a / b;
    }

    public static int CeilDiv(int a, int b)
    {
        int remainder = b == 0 ? a : b == -1 ? 0 : a % b;
        return Div(a, b) + (remainder != 0 ? 1 : 0);
    }
}
