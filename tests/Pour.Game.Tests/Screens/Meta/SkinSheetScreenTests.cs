using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Tests.Foundation;
using Pour.Tests.Support;
using Xunit.Abstractions;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>
/// Every shipped bottle skin and scene preview, loaded by the game's own loaders from the shipped
/// files and drawn by the engine's renderer onto one contact sheet, screens/skins-and-scenes.png,
/// for a person to look over; the pixels read back catch a skin or preview that is missing, blank
/// or not clipping its water.
/// </summary>
[NeedsDisplay]
public sealed class SkinSheetScreenTests(ITestOutputHelper output)
{
    private const string SheetName = "skins-and-scenes.png";

    [Fact]
    public void EverySkinAndScenePreviewDrawsFromTheShippedFiles()
    {
        VirtualDisplay.Run(() =>
        {
            using var game = new GameTestHost();
            // The fixture's host is phone sized; the sheet needs a taller canvas over the same data folder.
            var host = new HeadlessHost(SkinSheet.Width, SkinSheet.Height);
            Prefs.Reset(game.DataDir);
            Main.ResetForTests();
            new SceneObject("driver").AddComponent<ManagerFrameDriver>();
            try
            {
                var sheet = Build(host, game);
                Check(sheet, ScreenShot.Take(host, SheetName));
            }
            finally
            {
                host.Quit();
                ConfBottle.Clear();
                ConfBgScene.Clear();
            }
        });
    }

    private SkinSheet Build(HeadlessHost host, GameTestHost game)
    {
        ConfBottle.Load(File.ReadAllText(Path.Combine(MgrLocalConf.ConfFolder, ConfBottle.CONF_NAME + ".json")));
        Assert.True(ConfBgScene.LoadPackaged());
        Assert.True(ConfBottle.Count > 0, "the shipped skin table is empty");

        var skins = new Dictionary<int, (Sprite? border, Sprite? mask, Sprite? cap)>();
        foreach (int id in ConfBottle.AllIds)
            MgrBottleSkinLoader.Instance.Load(id, (border, mask, cap) => skins[id] = (border, mask, cap));
        var previews = new Dictionary<int, Sprite?>();
        var shipped = new List<int>();
        foreach (var scene in ConfBgScene.AllInfos)
        {
            if (scene.isServer != 0) continue; // downloaded later, not in the package
            shipped.Add(scene.id);
            int id = scene.id;
            BgPreviewLoader.Instance.Load(id, sprite => previews[id] = sprite);
        }
        Assert.True(RunUntil(host, () => skins.Count == ConfBottle.Count && previews.Count == shipped.Count),
            $"loads still waiting: {ConfBottle.Count - skins.Count} skins, {shipped.Count - previews.Count} previews");

        var sheet = new SkinSheet(ConfBottle.Count, shipped.Count);
        var failed = new List<string>();
        foreach (int id in ConfBottle.AllIds)
        {
            var (border, mask, cap) = skins[id];
            if (border == null || mask == null || cap == null) { failed.Add("skin " + id); continue; }
            var info = ConfBottle.Get(id);
            output.WriteLine($"skin {id}: border {Describe(border)}, mask {Describe(mask)}, cap {Describe(cap)}; " +
                             $"table {info.borderSize.x}x{info.borderSize.y} cap at {info.capHeight}");
            sheet.AddSkin(id, info, border, mask, cap);
        }
        foreach (int id in shipped)
        {
            if (previews[id] is not { } preview) { failed.Add("preview " + id); continue; }
            output.WriteLine($"preview {id}: {Describe(preview)}");
            sheet.AddPreview(id, preview);
        }
        foreach (var line in game.Lines) output.WriteLine(line);
        Assert.Empty(failed);
        // A shipped skin or scene whose bundle loads with a complaint is a fault of the package too.
        Assert.DoesNotContain(game.Lines, line => !line.StartsWith(nameof(LogLevel.Info), StringComparison.Ordinal));
        host.Step();
        return sheet;
    }

    private static string Describe(Sprite s) =>
        $"{s.Name} {s.Texture.Width}x{s.Texture.Height} ppu {s.PixelsPerUnit} pivot ({s.Pivot.X:0.###}, {s.Pivot.Y:0.###})";

    /// <summary>Steps frames until the condition holds, giving file reads real time; false after 10 s.</summary>
    private static bool RunUntil(HeadlessHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    private static void Check(SkinSheet sheet, Texture shot)
    {
        Assert.Equal((SkinSheet.Width, SkinSheet.Height), (shot.Width, shot.Height));
        var camera = Camera.Main!;
        var screen = new Vector2(SkinSheet.Width, SkinSheet.Height);
        Color At(Vector2 world)
        {
            var p = camera.WorldToScreen(world, screen);
            return shot.GetPixel((int)p.X, (int)p.Y);
        }

        var faults = new List<string>();
        foreach (var cell in sheet.Skins)
        {
            for (int i = 0; i < cell.UnitCentres.Length; i++)
            {
                var seen = At(cell.UnitCentres[i]);
                if (!Tinted(seen, SkinSheet.WaterColors[i % SkinSheet.WaterColors.Length]))
                    faults.Add($"skin {cell.Id} water {i}: {seen.ToHex()} in the glass");
            }
            var capSeen = At(cell.Cap.Center);
            if (Near(capSeen, SkinSheet.Background)) faults.Add($"skin {cell.Id}: no cap at its middle");
            // Just outside either wall, at the height of the lowest unit, the mask must have cut the water away.
            float y = cell.UnitCentres[0].Y;
            foreach (float x in new[] { cell.Glass.X - 0.06f, cell.Glass.XMax + 0.06f })
            {
                var seen = At(new Vector2(x, y));
                if (!Near(seen, SkinSheet.Background)) faults.Add($"skin {cell.Id}: {seen.ToHex()} outside the glass");
            }
        }
        foreach (var cell in sheet.Previews)
        {
            int background = 0;
            var colours = new HashSet<string>();
            for (int gx = 1; gx < 8; gx++)
                for (int gy = 1; gy < 8; gy++)
                {
                    var seen = At(new Vector2(cell.Area.X + cell.Area.Width * gx / 8, cell.Area.Y + cell.Area.Height * gy / 8));
                    if (Near(seen, SkinSheet.Background)) background++;
                    colours.Add(seen.ToHex());
                }
            if (background > 4 || colours.Count < 8)
                faults.Add($"preview {cell.Id}: {background} of 49 samples show the background, {colours.Count} colours");
        }
        Assert.Empty(faults);
    }
}
