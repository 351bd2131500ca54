using Pour.Game.Foundation.UI;
using Pour.Engine.Core;
using Pour.Game.Meta;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// Loads a skin for the bottle views with input blocked, so no click reaches half-built bottles.
/// The block is released exactly once on every road (loaded, missing or broken bundle, a loader
/// that throws, a callback that throws); a failed load answers null and the caller keeps the skin it had.
/// A board that must show bottles whatever happens asks <see cref="LoadForBoard"/>, which never answers null.
/// </summary>
public static class BottleSkinLoader
{
    /// <summary>
    /// Glasses for the board, chosen skin <paramref name="bottleId"/>: its own art when it loads, else
    /// the first other skin of the table that loads (the default skin, then the owned ones, then the
    /// rest), else the plain glass. Only a skin the table holds counts, since its layout numbers come
    /// from there. The parts always stand for <paramref name="bottleId"/>, so the board does not try
    /// again until another skin is chosen.
    /// </summary>
    public static void LoadForBoard(int bottleId, Action<BottleSkinParts> done)
    {
        var candidates = Candidates(bottleId);
        void Try(int at)
        {
            if (at >= candidates.Count)
            {
                Log.Warn($"bottle skin {bottleId}: no skin loads; the bottles show a plain glass");
                done(PlainGlass.For(bottleId));
                return;
            }
            int id = candidates[at];
            Load(id, parts =>
            {
                if (parts == null)
                {
                    Try(at + 1);
                    return;
                }
                if (id != bottleId) Log.Warn($"bottle skin {bottleId} did not load; the bottles show skin {id}");
                done(parts with { BottleID = bottleId });
            });
        }
        Try(0);
    }

    private static List<int> Candidates(int bottleId)
    {
        var ids = new List<int>();
        void Add(int id)
        {
            if (ConfBottle.Contains(id) && !ids.Contains(id)) ids.Add(id);
        }
        Add(bottleId);
        Add(MgrBottleSkin.DEFAULT_BOTTLE_ID);
        var skins = MgrBottleSkin.Instance;
        foreach (int id in ConfBottle.AllIds) if (skins.IsOwned(id)) Add(id);
        foreach (int id in ConfBottle.AllIds) Add(id);
        return ids;
    }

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
