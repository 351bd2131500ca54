using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Beta;

/// <summary>
/// The generator panel: six slider pairs set a colour count and the bounds of the five difficulty
/// metrics; the start button generates a game in that range off the main thread and starts it.
/// A range that no seed meets within the attempt cap is reported on the panel and in the log.
/// </summary>
public sealed class GeneratorPanel
{
    public const string WORKING_TEXT = "Generating...";
    public const string INVALID_TEXT = "Every minimum must be below its maximum";
    public const string FAILED_TEXT = "No level in this range";

    private readonly SceneObject panel;
    private readonly Slider?[] main = new Slider?[GeneratorBounds.SLIDER_COUNT];
    private readonly Slider?[] second = new Slider?[GeneratorBounds.SLIDER_COUNT];
    private readonly Text?[] minTexts = new Text?[GeneratorBounds.SLIDER_COUNT];
    private readonly Text?[] maxTexts = new Text?[GeneratorBounds.SLIDER_COUNT];
    private readonly Text? status;
    private readonly float[] mainValues = new float[GeneratorBounds.SLIDER_COUNT];
    private readonly float[] secondValues = new float[GeneratorBounds.SLIDER_COUNT];

    public GeneratorPanel(SceneObject panel)
    {
        this.panel = panel;
        for (int i = 0; i < GeneratorBounds.SLIDER_COUNT; i++)
        {
            var row = panel.Find("grid/Slider" + (i + 1));
            main[i] = row?.GetComponent<Slider>();
            second[i] = row?.Find("Slider12")?.GetComponent<Slider>();
            minTexts[i] = row?.Find("Image/Text")?.GetComponent<Text>();
            maxTexts[i] = row?.Find("Image1/Text")?.GetComponent<Text>();
            int index = i;
            main[i]?.OnValueChanged.AddListener(_ => OnSliderMoved(index));
            if (i > 0) second[i]?.OnValueChanged.AddListener(_ => OnSliderMoved(index));
        }
        status = panel.Find(BetaModeTemplates.STATUS + "/Text")?.GetComponent<Text>();
        MgrInputForClick.OnClick(panel.Find("StartBtn"), Start);
        MgrInputForClick.OnClick(panel.Find("closeBtn"), Close);
        RefreshAll();
    }

    public GeneratorBounds Bounds
    {
        get
        {
            for (int i = 0; i < GeneratorBounds.SLIDER_COUNT; i++)
            {
                mainValues[i] = main[i]?.Value ?? 0f;
                secondValues[i] = second[i]?.Value ?? 0f;
            }
            return GeneratorBounds.From(mainValues, secondValues);
        }
    }

    public string Status => status?.Value ?? "";

    /// <summary>The colour slider changes every bound, so it refreshes every text; the others only their own.</summary>
    private void OnSliderMoved(int index)
    {
        if (index == 0) RefreshAll();
        else Refresh(index, Bounds);
    }

    private void RefreshAll()
    {
        var bounds = Bounds;
        for (int i = 0; i < GeneratorBounds.SLIDER_COUNT; i++) Refresh(i, bounds);
    }

    private void Refresh(int index, GeneratorBounds bounds)
    {
        if (minTexts[index] != null) minTexts[index]!.Value = bounds.MinText(index);
        if (index > 0 && maxTexts[index] != null) maxTexts[index]!.Value = bounds.MaxText(index);
    }

    /// <summary>The start button: refused while a bound is empty or a game is being made, else the generated game starts.</summary>
    public void Start()
    {
        var flow = MgrGameFlow.Instance;
        if (flow.IsGenerating) return;
        var bounds = Bounds;
        if (!bounds.IsValid)
        {
            SetStatus(INVALID_TEXT);
            return;
        }
        SetStatus(WORKING_TEXT);
        flow.StartFilteredGame(bounds.Colours, bounds.ToRange(), started =>
        {
            if (!started)
            {
                SetStatus(FAILED_TEXT);
                Log.Warn($"generator panel: no game started for {bounds}");
                return;
            }
            SetStatus("");
            if (MgrBetaMode.IsCreated) MgrBetaMode.Instance.ClosePanel();
            Close();
        });
    }

    public void Close()
    {
        if (SceneObject.IsAlive(panel)) panel.SetActive(false);
    }

    private void SetStatus(string text)
    {
        if (Component.IsAlive(status)) status!.Value = text;
    }
}
