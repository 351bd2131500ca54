namespace Pour.Engine.Core;

/// <summary>A piece of behaviour or data attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => Owner.Transform;
    public string Name => owner?.Name ?? "";
    internal SceneObject? OwnerOrNull => owner;
    public bool IsDestroyed { get; internal set; }

    /// <summary>False once this component or its object is destroyed; safe on a null reference.</summary>
    public static bool IsAlive(Component? c) => c != null && !c.IsDestroyed && c.owner != null && !c.owner.IsDestroyed;

    internal void Attach(SceneObject o) => owner = o;

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Owner.AddComponent<T>();
    public T GetOrAddComponent<T>() where T : Component, new() => Owner.GetOrAddComponent<T>();

    /// <summary>Called when the owner's active-in-hierarchy state changes; used by non-behaviour components.</summary>
    internal protected virtual void OnOwnerActiveChanged(bool active) { }

    /// <summary>Called once when the component is removed or its object destroyed.</summary>
    internal protected virtual void OnRemoved() { }

    public override string ToString() => $"{GetType().Name}({owner?.Name})";
}
