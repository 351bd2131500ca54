/*
 * Covers two ways a material changes at run time: MaterialLoadUtil puts a loaded material on a
 * renderer some frames after the request, and CommonUtil.RefreshShaders points materials at the
 * program now registered under their shader's name. Shader programs sit in a static registry that
 * Dispose resets, and each case loads from a path of its own, so registrations do not carry over
 * between cases.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

public sealed class MaterialTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly string path = "Materials/" + Guid.NewGuid().ToString("N");

    public void Dispose()
    {
        Shaders.Reset();
        game.Dispose();
    }

    /// <summary>
    /// Each call makes a separate object even for the same name, which lets the tests tell an old
    /// program from its reloaded namesake by reference.
    /// </summary>
    private static ShaderProgram Program(string name) => new(name, fragmentSource: "#version 330\nvoid main() {}");

    public enum Arrival { Material, RendererDestroyed, NotAMaterial, Missing }

    [Theory]
    [InlineData(Arrival.Material)]
    [InlineData(Arrival.RendererDestroyed)]
    [InlineData(Arrival.NotAMaterial)]
    [InlineData(Arrival.Missing)]
    public void ALoadedMaterialReachesALiveRendererAndAnythingElseIsLogged(Arrival arrival)
    {
        var material = new Material("glow", Program("Test/Glow"));
        // A texture under the path makes the load succeed with the wrong type, while Missing
        // registers nothing, so the load itself finds no asset.
        if (arrival == Arrival.NotAMaterial) Resources.RegisterAsset(path, () => Texture.White);
        else if (arrival != Arrival.Missing) Resources.RegisterAsset(path, () => material);
        var before = new Material("before", Shaders.Sprite);
        var renderer = new SceneObject("bottle").AddComponent<SpriteRenderer>();
        renderer.SharedMaterial = before;

        MaterialLoadUtil.LoadMaterial(renderer, path);
        Assert.Same(before, renderer.SharedMaterial); // nothing until the load has finished
        // Destroyed after the request but before the load finishes, so the target has to be
        // checked again when the material arrives.
        if (arrival == Arrival.RendererDestroyed) SceneObject.Destroy(renderer.Owner);
        game.Frames(3);

        bool assigned = arrival == Arrival.Material;
        // In the three failing cases the renderer keeps its earlier material, and the same log
        // line reports each of them.
        Assert.Same(assigned ? material : before, renderer.SharedMaterial);
        Assert.Equal(!assigned, game.Logged("file load err: " + path));
    }

    [Fact]
    public void RefreshingShadersRebindsEveryMaterialUnderTheObjectByName()
    {
        var old = Program("Test/Glow");
        Shaders.Register(old);
        var spriteMaterial = new Material("sprite", old);
        var imageMaterial = new Material("image", old);
        var unknown = Program("Test/NotRegistered");
        // No program is registered under this name, so the refresh has nothing to swap in and must
        // leave the shader as it is.
        var keeps = new Material("keeps", unknown);
        var outside = new Material("outside", old);

        var root = new SceneObject("promotion");
        var hidden = new SceneObject("hidden", root);
        hidden.AddComponent<SpriteRenderer>().SharedMaterial = spriteMaterial;
        // Inactive objects must be searched too, or their materials would still hold the old
        // program when they are shown later.
        hidden.SetActive(false);
        new SceneObject("icon", root).AddComponent<Image>().Material = imageMaterial;
        new SceneObject("other", root).AddComponent<SpriteRenderer>().SharedMaterial = keeps;
        new SceneObject("elsewhere").AddComponent<SpriteRenderer>().SharedMaterial = outside;

        var reloaded = Program("Test/Glow");
        // Takes over the name from the old program, but existing materials keep their old
        // reference until RefreshShaders looks the name up again.
        Shaders.Register(reloaded);
        CommonUtil.RefreshShaders(root);

        Assert.Same(reloaded, spriteMaterial.Shader);
        Assert.Same(reloaded, imageMaterial.Shader);
        Assert.Same(unknown, keeps.Shader);
        Assert.Same(old, outside.Shader); // not under the object
        CommonUtil.RefreshShaders(null); // nothing to do, nothing thrown
    }
}
