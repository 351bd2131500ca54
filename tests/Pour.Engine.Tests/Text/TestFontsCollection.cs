namespace Pour.Engine.Tests.Text;

/// <summary>Text tests share one font library and rasteriser, which are main-thread objects: run them one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TestFontsCollection
{
    public const string Name = "Text";
}
