using Pour.Engine.Core;
using Pour.Engine.Storage;

namespace Pour;

/// <summary>
/// Who this executable is to the engine: the name in the window's title bar and in web requests,
/// and the folder of the player's data (~/.local/share/pour). Handed in before anything reads them.
/// </summary>
public static class Product
{
    public const string Name = "Pour";
    public const string DataFolderName = "pour";

    public static void Install()
    {
        Application.ProductName = Name;
        AppPaths.AppFolderName = DataFolderName;
    }
}
