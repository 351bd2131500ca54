namespace Pour.Game.Foundation.Core;

/// <summary>A texture download waiting for a free slot of <see cref="MgrTextureDownload"/>.</summary>
public sealed class TextureRequest
{
    public string url = "";
}
