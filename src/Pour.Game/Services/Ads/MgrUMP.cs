using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Ads;

/// <summary>
/// The ad partners' consent form through the maker's plugin: asks for it at the SDK start and runs the
/// end action once when the plugin answers (at once where the plugin has no form). Lives on the
/// persistent object "MgrUMP", the name the plugin answers to.
/// </summary>
public sealed class MgrUMP : Behaviour
{
    public const string objName = "MgrUMP";

    private static MgrUMP? instance;
    private Action? endAction;

    public static MgrUMP Instance
    {
        get
        {
            if (instance != null && Component.IsAlive(instance) && instance.Owner.World == World.Current) return instance;
            var obj = new SceneObject(objName);
            obj.DontDestroyOnLoad();
            instance = obj.AddComponent<MgrUMP>();
            return instance;
        }
    }

    public void RequestUMP(Action? end)
    {
        DebugUtil.Log("UMP Request Begin");
        var form = AdSdks.ConsentForm;
        if (form == null)
        {
            Run(end);
            return;
        }
        endAction = end;
        try { form.Request(CallbackUMP); }
        catch (Exception e)
        {
            Log.Exception(e, "consent form request");
            CallbackUMP(e.Message);
        }
    }

    /// <summary>The plugin's answer: an error text, empty when the form went well. The start goes on either way, once.</summary>
    public void CallbackUMP(string? error)
    {
        if (!string.IsNullOrEmpty(error)) DebugUtil.LogError("Error in UMP: " + Log.Escape(error, 200));
        if (AdSdks.ConsentForm is { } form) Log.Info("consent form: answered " + form.Answer);
        var end = endAction;
        endAction = null;
        Run(end);
    }

    public void ShowUMPDialog()
    {
        try { AdSdks.ConsentForm?.ShowPrivacyOptions(); }
        catch (Exception e) { Log.Exception(e, "privacy options form"); }
    }

    private static void Run(Action? action) => HandlerUtil.Invoke(action, "consent end action");

    internal static void ResetForTests() => instance = null;
}
