/*
 * Tests the flight of coins to a counter: the numbers shown, the landing order and timing, the
 * sounds, and the input block. The constructor launches the play page, then replaces the audio
 * device with SoundLog, which records the names of started clips. Flights are started on the
 * shared MgrFlyCoin and advanced frame by frame until their end callback runs. The audio device is
 * static, so Dispose puts a silent one back for later tests.
 */
using Pour.Engine.Audio;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Tests.Play;

namespace Pour.Game.Tests.Meta;

public sealed class FlyCoinTests : IDisposable
{
    private readonly PlayPageFixture play = new();
    private readonly SoundLog sounds = new();

    public FlyCoinTests()
    {
        play.Launch(5);
        AudioDevice.Use(sounds);
        // Registers short generated clips under the two sound paths, each named after its path,
        // because SoundLog finds sounds by clip name.
        foreach (string sound in new[] { SoundPaths.FlyStart, SoundPaths.FlyCoinEnd })
            Resources.RegisterAsset(SoundPaths.SOUND_CLIP_ROOT_PATH + sound, () => AudioClip.Load(AudioFormat.MakeWav(0.2f), sound));
    }

    public void Dispose()
    {
        AudioDevice.Use(new SilentAudioBackend());
        play.Dispose();
    }

    private CtrShopCoinUI Counter => play.Page.CoinCounter!;

    /// <summary>The counter's number on every frame it changed, until the flight has ended.</summary>
    private List<string> CountUp(Action start, Func<bool> ended)
    {
        var seen = new List<string>();
        start();
        // The limit of 400 frames, more than six seconds at 60 frames per second, turns a flight
        // that never ends into a failed assertion instead of a hang.
        for (int i = 0; i < 400 && !ended(); i++)
        {
            play.Game.Step();
            string shown = Counter.CoinTxt!.Value;
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
        }
        Assert.True(ended(), "the flight never ended");
        return seen;
    }

    /// <summary>
    /// Nine coins share the difference by whole division. From 100 to 300 each adds 200 / 9 = 22,
    /// reaching 276 after eight, and the ninth sets 300 exactly. From 0 to 5 the step is 0, so the
    /// text stays at 0 until the last coin sets 5.
    /// </summary>
    [Theory]
    [InlineData(100, 300, new[] { "100", "122", "144", "166", "188", "210", "232", "254", "276", "300" })]
    [InlineData(0, 5, new[] { "0", "5" })]
    public void TheCounterCountsUpOneStepPerCoinAndShowsTheEndOnTheNinth(int from, int to, string[] expected)
    {
        Counter.SetCoinText(from);
        bool ended = false;
        var seen = CountUp(() => MgrFlyCoin.Instance.FlyFromDefault(from, to, Counter, () => ended = true), () => ended);
        Assert.Equal(expected, seen);
        Assert.Equal(MgrFlyCoin.COIN_COUNT, MgrFlyCoin.Instance.Arrived);
        Assert.Equal("+" + (to - from), play.Game.Host.Find("UIRoot/FlyObjects/FlyManyCoin/startPosParent/CoinCountText")!.GetComponent<Pour.Engine.UI.Text>()!.Value);
    }

    /// <summary>On the headless host's fixed frames: the centre coin lands first, the others in their launch order, and the end comes 1.2 s after the launch.</summary>
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0.1f)]
    public void CoinsLandInLaunchOrderAndTheFlightEndsOnTime(bool fadeIn, float appear)
    {
        var coins = new SceneObject[MgrFlyCoin.COIN_COUNT];
        // The scene objects are numbered from 1 while the array, the centre coin and the launch
        // order count from 0.
        for (int i = 0; i < coins.Length; i++) coins[i] = play.Game.Host.Find("UIRoot/FlyObjects/FlyManyCoin/Coin" + (i + 1))!;
        var landed = new List<int>();
        // A negative end time means the flight is still running, and the loop uses it as its stop
        // condition.
        double start = Time.CurrentTime, endedAt = -1;
        var wasOn = new bool[coins.Length];
        void Done() => endedAt = Time.CurrentTime;
        if (fadeIn) MgrFlyCoin.Instance.FlyFromDefault(0, 90, Counter, Done);
        else MgrFlyCoin.Instance.FlyFromWorldPos(MgrFlyCoin.Instance.DefaultPos, 0, 90, Counter, Done);
        for (int frame = 0; frame < 400 && endedAt < 0; frame++)
        {
            play.Game.Step();
            for (int i = 0; i < coins.Length; i++)
            {
                bool on = coins[i].ActiveSelf;
                // A coin is switched off when it lands, so going from active to inactive between
                // two frames marks a landing.
                if (wasOn[i] && !on) landed.Add(i);
                wasOn[i] = on;
            }
        }
        Assert.Equal(new[] { MgrFlyCoin.CENTRE_COIN }.Concat(MgrFlyCoin.LaunchOrder), landed);
        // With the fade-in the end is 0.3 s to appear, plus nine launch intervals, plus the
        // closing wait. The range below allows three frames of 1/60 s, since events can fall only
        // on frame boundaries.
        double expectedEnd = appear + 8 * MgrFlyCoin.LAUNCH_INTERVAL + MgrFlyCoin.LAUNCH_INTERVAL + MgrFlyCoin.END_WAIT;
        Assert.InRange(endedAt - start, expectedEnd, expectedEnd + 3 / 60.0);
        Assert.False(play.Game.Host.Find("UIRoot/FlyObjects/FlyManyCoin")!.ActiveSelf);
        Assert.Equal(0, MgrFlyCoin.Instance.flying);
    }

    /// <summary>
    /// The second flight starts 0.5 s after the first and adds no start sound. Each flight plays
    /// the landing sound once, not once per coin. The third starts more than a second later and is
    /// heard again.
    /// </summary>
    [Fact]
    public void TwoFlightsWithinASecondPlayTheStartSoundOnceAndTheFirstCoinsLandingEachTime()
    {
        int ended = 0;
        MgrFlyCoin.Instance.FlyFromDefault(0, 9, Counter, () => ended++);
        play.Run(0.5f);
        MgrFlyCoin.Instance.FlyFromDefault(9, 18, Counter, () => ended++);
        Assert.True(play.Game.Host.RunUntil(() => ended == 2, 4f));
        Assert.Equal(1, sounds.Count(SoundPaths.FlyStart));
        Assert.Equal(2, sounds.Count(SoundPaths.FlyCoinEnd));

        play.Run(1f);
        MgrFlyCoin.Instance.FlyFromDefault(18, 27, Counter, () => ended++);
        Assert.Equal(2, sounds.Count(SoundPaths.FlyStart));
    }

    [Fact]
    public void AFlightBlocksInputAtOnceAndGivesItBackWhenTheCounterGoesWithItsPopupMidway()
    {
        var popup = MgrUI.Instance.Show<PopFirstWin>();
        Assert.True(play.Game.Host.RunUntil(() => popup.uiState == UIState.Showing, 2f));
        bool ended = false;
        MgrFlyCoin.Instance.FlyFromPos(MgrFlyCoin.Instance.DefaultPos, 0, 100, popup.Counter!, () => ended = true);
        Assert.True(MgrInput.block, "the click that starts a flight already finds input blocked");
        play.Run(0.5f);
        // Destroying the panel and the popup takes the target counter away in mid-flight. The end
        // callback must still run, or input would stay blocked and the flight count would never
        // return to 0.
        SceneObject.Destroy(popup.panel!);
        SceneObject.Destroy(popup);
        Assert.True(play.Game.Host.RunUntil(() => ended, 3f));
        Assert.Equal(0, MgrInput.blockTimer);
        Assert.Equal(0, MgrFlyCoin.Instance.flying);
    }

    /// <summary>
    /// Records each started clip and reports every voice as finished at once, so no real audio is
    /// needed.
    /// </summary>
    private sealed class SoundLog : IAudioBackend
    {
        private readonly List<string> started = new();
        public bool IsAudible => true;
        /// <summary>
        /// Matches part of the clip name, so a name with a folder or prefix around the sound path
        /// still counts.
        /// </summary>
        public int Count(string sound) => started.Count(name => name.Contains(sound, StringComparison.Ordinal));
        /// <summary>
        /// The growing list length doubles as a voice number, which starts at 1 and is never
        /// reused.
        /// </summary>
        public int StartVoice(AudioClip clip, float volume) { started.Add(clip.Name); return started.Count; }
        public void StopVoice(int voice) { }
        public void SetVoiceVolume(int voice, float volume) { }
        public bool IsVoicePlaying(int voice) => false;
        public void UnloadClip(AudioClip clip) { }
        public void Update() { }
        public void Close() { }
    }
}
