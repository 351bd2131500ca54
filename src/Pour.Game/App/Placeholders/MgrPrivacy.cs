using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the privacy flags: only the agreement of the loading page.</summary>
public sealed class MgrPrivacy : LazySingleton<MgrPrivacy>
{
    public const string Key_Privacy = "Key_Privacy";

    private bool? agreeResult;

    public void Init() => agreeResult = PrefsUtil.GetInt(Key_Privacy, 0) == 1;

    public bool IsAgreed => agreeResult ??= PrefsUtil.GetInt(Key_Privacy, 0) == 1;

    public void Agree()
    {
        agreeResult = true;
        PrefsUtil.SetInt(Key_Privacy, 1);
    }
}
