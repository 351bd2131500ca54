using Pour.Game.Foundation.UI;
using Pour.Engine.Core;
using Pour.Game.Meta;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// Loads a skin for the bottle views with input blocked, so no click reaches half-built bottles.
/// The block is released exactly once on every road (loaded, missing or broken bundle, a loader
/// that throws, a callback that throws); a failed load answers null and the caller keeps the skin it had.
/// </summary>
public static class BottleSkinLoader
{
    public static void Load(int bottleId, Action<BottleSkinParts?> done)
    {
        bool released = false;
        void Finish(BottleSkinParts? parts)
        {
            if (released) return;
            released = true;
            MgrInput.BlockInput(false);
            if (parts == null) Log.Warn($"bottle skin {bottleId} failed to load; the bottles keep their skin");
            done(parts);
        }

        MgrInput.BlockInput(true);
        try
        {
            MgrBottleSkinLoader.Instance.Load(bottleId, (border, mask, cap) =>
                Finish(border != null && mask != null ? BottleSkinParts.From(ConfBottle.Get(bottleId), border, mask, cap) : null));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"bottle skin {bottleId}");
            Finish(null);
        }
    }
}
