using Pour.Engine.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for crash reporting on the object of <see cref="Main"/>.</summary>
public sealed class CrashHandler : Behaviour
{
    protected override void Awake() => Placeholder.Note("CrashHandler added");
}
