/*
 * Runs the base start-up with the caller's callback, then logs its type name; no cooldown is
 * tracked here.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the shop's video cooldown.</summary>
public sealed class MgrShopAdCooldown : MgrSingleton<MgrShopAdCooldown>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
