/*
 * Checks when AudioProbe reports that the machine can play sound, and what AudioDevice does when
 * it can't. The probe gets its view of the system through delegates for file existence, file text
 * and environment variables, plus a Linux flag. The tests can therefore describe a machine without
 * touching the real one.
 */
using Pour.Engine.Audio;
using Pour.Engine.Core;

namespace Pour.Engine.Tests.Audio;

[Collection("engine")]
public class AudioProbeTests
{
    /// <summary>
    /// cards: the text of the kernel's card list (null: no such file); server: "pulse" a PulseAudio
    /// socket, "pipewire" a PipeWire socket, "remote" a PULSE_SERVER address, "" none.
    /// </summary>
    [Theory]
    [InlineData(null, "", true, false)]
    [InlineData("--- no soundcards ---\n", "", true, false)]
    [InlineData("", "", true, false)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n", "", true, true)]
    [InlineData(null, "pulse", true, true)]
    [InlineData("--- no soundcards ---\n", "pipewire", true, true)]
    [InlineData(null, "remote", true, true)]
    [InlineData(null, "", false, true)]
    public void OnlyAMachineWithACardOrASoundServerIsAskedToOpenAnAudioDevice(string? cards, string server, bool linux, bool expected)
    {
        // A local server shows up as a socket file under XDG_RUNTIME_DIR, a remote one as a
        // variable with no file at all. The last row has neither card nor server, yet expects true
        // because it isn't Linux.
        var files = new HashSet<string>();
        if (server == "pulse") files.Add("/run/user/1000/pulse/native");
        if (server == "pipewire") files.Add("/run/user/1000/pipewire-0");
        var env = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = "/run/user/1000" };
        if (server == "remote") env["PULSE_SERVER"] = "tcp:10.0.0.2";
        var probe = new AudioProbe(files.Contains, path => path == AudioProbe.CardsFile ? cards : null,
            name => env.GetValueOrDefault(name), linux);
        Assert.Equal(expected, probe.HasOutput());
    }

    [Fact]
    public void WithNowhereToSendSoundTheDeviceStaysShutAndOneLineSaysSoundIsOff()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string message) => lines.Add(message);
        Log.MessageLogged += Listen;
        try
        {
            var none = new AudioProbe(_ => false, _ => null, _ => null, isLinux: true);
            Assert.False(AudioDevice.Open(none));
            Assert.False(AudioDevice.Backend.IsAudible);
            // The whole list is compared and Listen keeps lines of every level, so an extra
            // message would fail too.
            Assert.Equal(new[] { "audio: no sound card or sound server found; sound is off" }, lines);
        }
        finally
        {
            // The log event and the device are static, so both are released even if an assertion
            // fails.
            Log.MessageLogged -= Listen;
            AudioDevice.Close();
        }
    }
}
