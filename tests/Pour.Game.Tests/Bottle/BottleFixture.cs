using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;
using Pour.Game.Tests.Foundation;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Tests.Bottle;

/// <summary>
/// A headless play field with skin 1: a camera ten world units tall, a board, and tubes given bottom
/// first. Frames are stepped with chosen deltas, so a test can stop a pour at any moment.
/// </summary>
public sealed class BottleFixture : IDisposable
{
    public GameTestHost Game { get; } = new();
    public HeadlessHost Host => Game.Host;
    public BoardHost Board { get; }
    public BottleSkinParts Skin { get; }
    public WaterGame Water { get; } = new(1, 0);

    public BottleFixture(Color? background = null)
    {
        CtrWaterBottle.ResetShared();
        PlayScale.UIRootScale = PlayScale.DefaultUIRootScale;
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = background ?? Color.FromHex("#2b3a55");
        Skin = LoadSkin(1) ?? throw new InvalidOperationException("skin 1 should load");
        GameUIRoot.EnsureEventSystem();
        Board = new BoardHost();
    }

    public const string SKIN_TABLE = "Configs/Local/themeShop/confInfoBottle.json";

    /// <summary>A skin through the skin loader, stepping frames until it answers; null when it fails.</summary>
    public BottleSkinParts? LoadSkin(int id)
    {
        ConfBottle.Load(File.ReadAllText(Path.Combine(AppPaths.StreamingAssets, SKIN_TABLE)));
        BottleSkinParts? parts = null;
        bool answered = false;
        BottleSkinLoader.Load(id, p => { parts = p; answered = true; });
        Assert.True(Host.RunUntil(() => answered, 2f), $"skin {id} never answered");
        return parts;
    }

    /// <summary>Shows tubes written as "0 0 1|2|" (bottom first; "h" before a tube's units marks how many are hidden: "2h 5 6 7 8").</summary>
    public BottleFixture Show(string tubes)
    {
        Water.datalist.Clear();
        var parts = tubes.Split('|');
        for (int i = 0; i < parts.Length; i++)
        {
            var tube = new TubeContaier(i, 4);
            foreach (var token in parts[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (token.EndsWith('h')) tube.maskCount = int.Parse(token[..^1]);
                else tube.AddTop(int.Parse(token), 1);
            }
            Water.datalist.Add(tube);
        }
        Board.ShowGame(Water, Skin);
        Host.Step(0.001f);
        return this;
    }

    public CtrWaterBottle this[int index] => Board.Bottles[index];

    /// <summary>Clicks a bottle through the pointer, as a player does.</summary>
    public void Click(int index)
    {
        var rect = this[index].ClickRect();
        var screen = Camera.Main!.WorldToScreen(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Host.PointerDown(screen);
        Host.PointerUp(screen);
    }

    /// <summary>Runs frames of dt until t seconds have passed.</summary>
    public void Run(float seconds, float dt = 1f / 60f)
    {
        for (float t = 0; t < seconds - 1e-5f; t += dt) Host.Step(MathF.Min(dt, seconds - t));
    }

    public static string Colours(TubeContaier tube) => string.Join(" ", tube.colorList);

    public void Dispose()
    {
        CtrWaterBottle.ResetShared();
        Game.Dispose();
    }
}
