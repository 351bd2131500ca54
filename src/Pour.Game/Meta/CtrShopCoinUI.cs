using System.Globalization;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta.Pictures;

namespace Pour.Game.Meta;

/// <summary>
/// The coin counter: a coin icon ("Image", with its bump clip) and the number ("Text"). The number
/// shown can run behind the balance while coins are still flying in.
/// </summary>
public sealed partial class CtrShopCoinUI : Behaviour, ICoinTarget
{
    public const string BUMP_CLIP = "CoinBump";
    public const float BUMP_SECONDS = 0.25f;
    public const float BUMP_SCALE = 1.25f;

    private Text? coinTxt;
    private Image? coinIcon;
    private ClipPlayer? coinAni;

    public Text? CoinTxt => coinTxt;

    public void Init()
    {
        coinTxt = Owner.Find("Text")?.GetComponent<Text>();
        coinIcon = Owner.Find("Image")?.GetComponent<Image>();
        coinAni = coinIcon?.Owner.GetComponent<ClipPlayer>();
    }

    public void SetCoinText(int n) => coinTxt.Localize(n.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The number on the counter. A text that does not read back as a number (a language with its
    /// own digits, an unset counter) counts as the balance less the coins still to fly in.
    /// </summary>
    public int ShownCount
    {
        get
        {
            string shown = coinTxt?.Value ?? "";
            if (int.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return n;
            int fallback = MgrCoin.Instance.CoinCount - MgrLightPuzzle.Instance.PendingCoinSum;
            Log.Warn($"coin counter: \"{Log.Escape(shown)}\" is not a number; taking {fallback}");
            return fallback;
        }
    }

    /// <summary>The icon's centre; the counter's own when it has no icon.</summary>
    public Vector2 GetTargetPos() => (coinIcon?.Owner ?? Owner).Transform.Position;

    public void PlayCoinAni()
    {
        if (!IsAlive(coinAni)) return;
        coinAni!.Stop();
        coinAni.Play(BUMP_CLIP);
    }

    /// <summary>The bump clip of a counter template's icon: up to a little larger and back.</summary>
    public static void AddBumpClip(SceneObject icon)
    {
        var player = icon.GetOrAddComponent<ClipPlayer>();
        player.AddClip(BUMP_CLIP, BUMP_SECONDS, o =>
        {
            o.Transform.LocalScale = Vector2.One;
            return TweenEngine.Sequence()
                .Append(o.Transform.ScaleTo(BUMP_SCALE, BUMP_SECONDS / 2f).SetEase(Ease.OutQuad))
                .Append(o.Transform.ScaleTo(1f, BUMP_SECONDS / 2f).SetEase(Ease.InQuad));
        });
    }
}
