using System.Text;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// Which ids the player owns, bound to one preference key in the <see cref="UnlockStateCodec"/>
/// form. The default id is always owned: a first start, or a text from which nothing could be
/// read, gives exactly that one entry and saves it.
/// </summary>
public sealed class UnlockState
{
    private readonly StringBuilder strb = new();
    private readonly int defaultId;
    private SavedString? saved;

    public OrderedDictionary<int, bool> Owned { get; } = new();

    public UnlockState(int defaultId) => this.defaultId = defaultId;

    public void Load(string key)
    {
        Owned.Clear();
        bool present = PrefsUtil.HasKey(key);
        saved = new SavedString(key, "");
        if (present) UnlockStateCodec.Parse(saved.CurData, Owned);
        if (Owned.TryGetValue(defaultId, out bool owned) && owned) return;
        if (present) Log.Warn($"{key}: the default id {defaultId} was not owned; it is again");
        Owned[defaultId] = true;
        Save();
    }

    public bool IsOwned(int id) => Owned.TryGetValue(id, out bool owned) && owned;

    public void SetOwned(int id) => Owned[id] = true;

    public void Save() => saved?.Set(UnlockStateCodec.Format(Owned, strb));
}
