using Pour.Engine.Core;

namespace Pour.Engine.Tests.Net;

/// <summary>Marks each Update in a shared list, to show what ran before it in the frame.</summary>
public sealed class UpdateProbe : Behaviour
{
    public List<string> Marks { get; set; } = new();
    protected override void Update() => Marks.Add("update");
}
