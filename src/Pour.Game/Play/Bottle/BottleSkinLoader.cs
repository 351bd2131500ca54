using Pour.Engine.Core;
using Pour.Game.App.Placeholders;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// Loads a skin for the play field with input blocked, so no click reaches half-built bottles. The
/// block is released on every road, failure and a throwing callback included; a failed load answers
/// null and the caller keeps the skin it had.
/// </summary>
public static class BottleSkinLoader
{
    public static void Load(int bottleId, Action<BottleSkinParts?> done, string? streamingAssets = null)
    {
        BottleSkinParts? parts = null;
        MgrInput.Instance.BlockInput(true);
        try
        {
            if (BottleSkinBundle.TryLoad(bottleId, out var loaded, streamingAssets)) parts = loaded;
            else Log.Warn($"bottle skin {bottleId} failed to load; the bottles keep their skin");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"bottle skin {bottleId}");
        }
        finally
        {
            MgrInput.Instance.BlockInput(false);
        }
        done(parts);
    }
}
