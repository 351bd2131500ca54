using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Clones of one template, handed out and taken back. The pool never destroys an object; its
/// callers' actions show and hide them. An object is never handed to two users: a second release
/// of one that is already in the pool is refused.
/// </summary>
public sealed class ClonePool<T> where T : Component, new()
{
    public const string DOUBLE_RELEASE_ERROR = "Internal error. Trying to destroy object that is already released to pool.";

    private readonly Stack<T> m_Stack = new();
    private readonly HashSet<T> released = new();
    private readonly Action<T>? m_ActionOnCreate;
    private readonly Action<T>? m_ActionOnGet;
    private readonly Action<T>? m_ActionOnRelease;
    private readonly Func<SceneObject?, SceneObject> template;
    private readonly SceneObject? parent;

    /// <summary>Clones ever made or adopted.</summary>
    public int countAll { get; private set; }

    /// <param name="template">Builds one clone under the given parent.</param>
    public ClonePool(SceneObject? parent, Func<SceneObject?, SceneObject> template,
        Action<T>? onCreate = null, Action<T>? onGet = null, Action<T>? onRelease = null)
    {
        this.parent = parent;
        this.template = template;
        m_ActionOnCreate = onCreate;
        m_ActionOnGet = onGet;
        m_ActionOnRelease = onRelease;
    }

    public int CountInactive => m_Stack.Count;

    public int CountActive => countAll - CountInactive;

    public T Get()
    {
        T item;
        if (m_Stack.Count > 0)
        {
            item = m_Stack.Pop();
            released.Remove(item);
        }
        else
        {
            countAll++;
            item = template(parent).GetOrAddComponent<T>();
            m_ActionOnCreate?.Invoke(item);
        }
        m_ActionOnGet?.Invoke(item);
        return item;
    }

    /// <summary>Takes an object back; false (with an error line) when it is already in the pool.</summary>
    public bool Release(T item)
    {
        if (released.Contains(item))
        {
            Log.Error(DOUBLE_RELEASE_ERROR);
            return false;
        }
        m_ActionOnRelease?.Invoke(item);
        m_Stack.Push(item);
        released.Add(item);
        return true;
    }

    /// <summary>Takes in an object made elsewhere, counting it as one of the pool's own.</summary>
    public void Adopt(T? item)
    {
        if (item == null)
        {
            Log.Error("object is null ");
            return;
        }
        countAll++;
        Release(item);
    }
}
