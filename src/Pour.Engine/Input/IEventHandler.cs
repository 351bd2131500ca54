namespace Pour.Engine.Input;

/// <summary>Marks components that receive events from the <see cref="EventSystem"/>.</summary>
public interface IEventHandler { }
