using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>Puts textures and sprites loaded by resource path on images, and sets an image's alpha.</summary>
public static class ImageLoadUtil
{
    public static void LoadTexture(RawImage? image, string path, Action? done = null)
    {
        MgrResLoad.Instance.LoadAsync<Texture>(path, texture =>
        {
            if (Component.IsAlive(image) && texture != null) image!.Texture = texture;
            else Log.Error("file load err: " + path);
            HandlerUtil.Invoke(done, "ImageLoadUtil.LoadTexture");
        });
    }

    public static void LoadSprite(Image? image, string path)
    {
        MgrResLoad.Instance.LoadAsync<Sprite>(path, sprite =>
        {
            bool noImage = !Component.IsAlive(image);
            if (!noImage && sprite != null) image!.Sprite = sprite;
            else Log.Error("file load err: " + path + " | img is null : " + (noImage ? "True" : "False"));
        });
    }

    /// <summary>Keeps the colour and takes the alpha; an alpha outside 0..1 or no image changes nothing.</summary>
    public static void SetAlpha(Graphic? image, float alpha)
    {
        if (!Component.IsAlive(image) || !(alpha >= 0f && alpha <= 1f))
        {
            Log.Error("null image or wrong alpha value");
            return;
        }
        image!.Color = image.Color.WithAlpha(alpha);
    }
}
