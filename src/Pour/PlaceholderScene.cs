using Pour.Engine.Core;

namespace Pour;

/// <summary>A scene that shows the loop is alive until the game's own start-up takes over.</summary>
public static class PlaceholderScene
{
    public static SceneObject Build()
    {
        var root = new SceneObject("Placeholder");
        root.AddComponent<Spinner>();
        return root;
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.LocalRotation += 90f * Pour.Engine.Timing.Time.DeltaTime;
    }
}
