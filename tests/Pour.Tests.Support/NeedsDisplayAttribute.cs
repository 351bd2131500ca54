using Xunit.Abstractions;
using Xunit.Sdk;

namespace Pour.Tests.Support;

/// <summary>
/// Marks a test (or every test of a class) that draws through the GPU on an X display, as the trait
/// Display=Window. Headless runs leave them out with <c>dotnet test Pour.sln --filter "Display!=Window"</c>.
/// </summary>
[TraitDiscoverer("Pour.Tests.Support." + nameof(NeedsDisplayDiscoverer), "Pour.Tests.Support")]
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = false)]
public sealed class NeedsDisplayAttribute : Attribute, ITraitAttribute
{
    public const string Trait = "Display", Value = "Window";
}

public sealed class NeedsDisplayDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute)
    {
        yield return new(NeedsDisplayAttribute.Trait, NeedsDisplayAttribute.Value);
    }
}
