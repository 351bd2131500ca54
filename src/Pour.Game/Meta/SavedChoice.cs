using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// The player's current pick among the ids of one table (the bottle skin, the background scene),
/// saved under one preference key, together with the last pick whose art did load. A saved id the
/// table does not hold is replaced when read; a pick whose art will not load gives way to the last
/// one that did, or to the default id.
/// </summary>
public sealed class SavedChoice
{
    public const int NONE = -1;

    private readonly string key;
    private readonly int defaultId;
    /// <summary>Who speaks in the log lines and what it calls one id ("MgrBottleSkin", "skin").</summary>
    private readonly string owner, item;
    private SavedInt? saved;

    public SavedChoice(string key, int defaultId, string owner, string item)
    {
        this.key = key;
        this.defaultId = defaultId;
        this.owner = owner;
        this.item = item;
        Current = defaultId;
    }

    public int Current { get; private set; }

    /// <summary>The last current id whose art arrived, or <see cref="NONE"/>.</summary>
    public int Loaded { get; private set; } = NONE;

    /// <summary>
    /// Reads the saved id. While the table holds anything, an id it does not hold becomes the default
    /// id (or the table's first when the default is missing too) and that is saved.
    /// </summary>
    public void Load(int tableCount, Func<int, bool> tableHolds, Func<int, int> idAt)
    {
        saved = new SavedInt(key, defaultId);
        int id = saved.CurData;
        if (tableCount > 0 && !tableHolds(id))
        {
            int fallback = tableHolds(defaultId) ? defaultId : idAt(0);
            Log.Warn($"{owner}: saved {item} {id} is not in the table; using {fallback}");
            id = fallback;
            saved.Set(id);
        }
        Current = id;
    }

    /// <summary>Makes <paramref name="id"/> current; false when it already was.</summary>
    public bool Choose(int id)
    {
        if (id == Current) return false;
        Current = id;
        return true;
    }

    /// <summary>Writes the current id to its preference; a no-op before <see cref="Load"/>.</summary>
    public void Save() => saved?.Set(Current);

    public void MarkLoaded(int id) => Loaded = id;

    /// <summary>
    /// The id to go back to after the art of <paramref name="id"/> failed to load: the last pick that
    /// loaded, if that was not this one, else the default id when it is another and may be tried.
    /// <see cref="NONE"/>, with an error logged, when there is nothing to go back to.
    /// </summary>
    public int FallbackAfterFailure(int id, bool defaultMayLoad)
    {
        if (Loaded == id) Loaded = NONE; // it loaded once and no longer does: never fall back on it
        int fallback = Loaded != NONE ? Loaded : id != defaultId && defaultMayLoad ? defaultId : NONE;
        if (fallback == NONE) Log.Error($"{owner}: {item} {id} did not load and there is no {item} to fall back on");
        else Log.Warn($"{owner}: {item} {id} did not load; back to {item} {fallback}");
        return fallback;
    }
}
