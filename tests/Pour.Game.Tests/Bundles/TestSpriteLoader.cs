using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Tests.Bundles;

/// <summary>A sprite bundle loader with room for two bundles and two sprites, so eviction shows quickly.</summary>
public sealed class TestSpriteLoader : SpriteBundleLoader<TestSpriteLoader>
{
    protected override int BundleCacheCount => 2;
    protected override int SpriteCacheCount => 2;
}
