/*
 * Runs the art build in one pass: it settles the repository root, hands one ArtOutput to the
 * builders, and gathers the play, UI and chest sprites in one SpriteCatalog. It returns 0 after a
 * full run and 2 when no root is found.
 */
namespace Pour.Tools.Art;

/// <summary>`art [repo-root]`: draws every sprite, packs the bundles, writes the tables and the contact sheet.</summary>
public sealed class ArtCommand : IToolCommand
{
    public string Name => "art";
    public string Summary => "draw the game's art, pack bundles, write skin and scene tables";

    public int Run(string[] args)
    {
        // A root passed as an argument is taken as given, without looking for Pour.sln; only the
        // search can yield null.
        string? root = args.Length > 0 ? Path.GetFullPath(args[0]) : ArtOutput.FindRepoRoot(Directory.GetCurrentDirectory());
        if (root == null)
        {
            Console.Error.WriteLine("art: run inside the repository or pass its root");
            return 2;
        }
        var output = new ArtOutput(root);
        BottleArt.Build(output);
        SceneArt.Build(output);
        PictureArt.Build(output);
        FlagArt.Build(output);
        var sprites = new SpriteCatalog(output);
        PlayArt.Build(sprites);
        UiArt.Build(sprites);
        ChestArt.Build(sprites);
        sprites.Write();
        ContactSheet.Write(output);
        MockPlay.Write(output, 1, 1, 8);
        MockPlay.Write(output, 3, 5, 5);
        Console.WriteLine($"art: {output.FilesWritten} files under {output.Assets}");
        return 0;
    }
}
