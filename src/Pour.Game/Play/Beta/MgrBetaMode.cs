using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Play.Beta;

/// <summary>
/// The developer overlay: a small button that opens a scrolling panel of commands, and the tool
/// panels those commands open. Nothing in a normal start creates it; the desktop build's "--dev"
/// option initialises it and sets <see cref="IsOn"/>, without which it stays hidden.
/// </summary>
public sealed class MgrBetaMode : MgrSingleton<MgrBetaMode>
{
    /// <summary>The child of the UI root the overlay is placed under.</summary>
    public const string OVERLAY_PARENT = "BetaMode";

    private bool isOn;
    private SceneObject? betaMode, cheatBtn, cheatBtnPanel, cheatContent, closeBtn;
    private readonly List<CheatCommand> commands = new();

    public static bool IsOn
    {
        get => IsCreated && Instance.isOn;
        set
        {
            Instance.isOn = value;
            Instance.betaMode?.SetActive(value);
        }
    }

    /// <summary>The overlay's root once built; the tool panels are found under it.</summary>
    public static SceneObject? BetaMode => IsCreated ? Instance.betaMode : null;

    public IReadOnlyList<CheatCommand> Commands => commands;

    public bool PanelShown => cheatBtnPanel?.ActiveSelf == true;

    public override void Init(Action? onDone = null)
    {
        if (inited || initing)
        {
            Log.Warn("MgrBetaMode.Init: already initialised");
            return;
        }
        base.Init(onDone);
        Build();
        AddCommand(new CheatStartGame());
        AddCommand(new CheatSaveForChallenge());
        AddCommand(new CheatSkip());
        AddCommand(new CheatSkip10());
        AddCommand(new CheatJumpToLevel());
        AddCommand(new CheatAddCoin());
        AddCommand(new CheatAddTap());
        AddCommand(new CheatAddUndo());
        AddCommand(new CheatShowGameConfig());
        AddCommand(new CheatAddWinCount4());
        AddCommand(new CheatAddWinCount10());
        AddCommand(new CheatShowWinCount());
        inited = true;
    }

    public void Build()
    {
        var uiRoot = GameUIRoot.Current;
        if (uiRoot == null)
        {
            Log.Error("MgrBetaMode.Build: no UI root; the developer overlay is not shown");
            return;
        }
        if (!Resources.HasTemplate(BetaModeTemplates.BETA_MODE)) BetaModeTemplates.Register();
        var parent = uiRoot.Owner.Find(OVERLAY_PARENT) ?? UIBuild.Fill(OVERLAY_PARENT, uiRoot.Owner).Owner;
        betaMode = Resources.Instantiate(BetaModeTemplates.BETA_MODE, parent);
        if (betaMode == null)
        {
            Log.Error("MgrBetaMode.Build: no overlay template");
            return;
        }
        cheatBtn = betaMode.Find("btn");
        cheatBtnPanel = betaMode.Find("CheatBtnPanel");
        cheatContent = cheatBtnPanel?.Find("Viewport/Content");
        closeBtn = cheatBtnPanel?.Find("closeBtn");
        betaMode.SetActive(isOn);
        MgrInputForClick.OnClick(cheatBtn, TogglePanel);
        MgrInputForClick.OnClick(closeBtn, ClosePanel);
    }

    public void AddCommand(CheatCommand command)
    {
        commands.Add(command);
        var button = cheatContent == null ? null : Resources.Instantiate(BetaModeTemplates.CHEAT_BTN, cheatContent);
        try { command.Init(); }
        catch (Exception e) { Log.Exception(e, command.GetType().Name + ".Init"); }
        if (button == null) return;
        button.Name = command.Name;
        var label = button.Find("Text")?.GetComponent<Text>();
        if (label != null) label.Value = command.Name;
        MgrInputForClick.OnClick(button, () => Run(command));
    }

    /// <summary>A command's click: a command that fails is logged and the panel stays usable.</summary>
    public static void Run(CheatCommand command)
    {
        try { command.Execute(); }
        catch (Exception e) { Log.Exception(e, command.GetType().Name + ".Execute"); }
    }

    public void ShowPanel(bool on) => cheatBtnPanel?.SetActive(on);

    public void TogglePanel() => ShowPanel(!PanelShown);

    public void ClosePanel() => ShowPanel(false);

}
