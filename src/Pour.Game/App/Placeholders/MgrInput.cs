/*
 * Counts nested input blocks, so input is free again only when every block has been released.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the pointer relay: only the nested input block.</summary>
public sealed class MgrInput : MgrSingleton<MgrInput>
{
    public int BlockCount { get; private set; }

    public bool IsBlocked => BlockCount > 0;

    /// <summary>
    /// Two blocks and one unblock leave the count at 1, still blocked. An unmatched unblock is
    /// warned about and ignored, so the count never drops below zero.
    /// </summary>
    public void BlockInput(bool block)
    {
        if (block)
        {
            BlockCount++;
            return;
        }
        if (BlockCount == 0)
        {
            Log.Warn("MgrInput: unblock without a block");
            return;
        }
        BlockCount--;
    }
}
