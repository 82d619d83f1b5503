/*
 * Checks how the mixer turns the state of an audio player into calls on a voice. The mixer is the
 * runtime's audio output and creates recording voices, which append each call to one shared list
 * instead of making sound. A test changes the player or the global pause, runs some frames so that
 * the mixer can react, and compares the list with the expected order of calls.
 */
using Chairside.Engine.Audio;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Audio;
using Chairside.Engine.Input;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Audio;

public sealed class VoiceMixerTests : IDisposable
{
    private readonly EngineRuntime rt = new(new SceneList(), new ScriptedInput(), new InMemoryKeyValueStore(), FakeServices.Create());
    private readonly List<string> calls = new();
    private readonly AudioPlayer player;
    private readonly VoiceMixer mixer;

    public VoiceMixerTests()
    {
        mixer = new VoiceMixer((clip, looping) => new RecordingVoice(clip, looping, calls));
        rt.Audio.Output = mixer;
        player = new SceneObject("Speaker").AddComponent<AudioPlayer>();
        // Two seconds outlast the longest test, which runs six frames or 0.1 seconds, so a clip
        // does not end by itself and add calls.
        player.Clip = AudioClip.Synthesize("buzz", 2f, t => MathF.Sin(t * 600f));
    }

    public void Dispose() => rt.Dispose();

    [Fact]
    public void A_play_starts_the_voice_once_and_a_second_play_restarts_it()
    {
        player.Play();
        Frames(3);
        // Three frames but one entry: the voice is started by the call to Play, not again in each
        // frame that finds the player playing.
        Assert.Equal(new[] { "buzz play" }, Device());

        player.Play();
        Frames(1);

        Assert.Equal(new[] { "buzz play", "buzz play" }, Device());
    }

    [Fact]
    public void The_global_pause_holds_a_playing_voice_and_the_end_of_it_resumes_the_voice()
    {
        player.Play();
        Frames(1);
        rt.Audio.Paused = true;
        Frames(3);
        rt.Audio.Paused = false;
        Frames(2);

        Assert.Equal(new[] { "buzz play", "buzz pause", "buzz resume" }, Device());
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_sound_started_during_the_pause_is_heard_from_its_beginning_once_the_pause_ends()
    {
        player.Play();
        Frames(1);
        rt.Audio.Paused = true;
        Frames(1);
        player.Play();
        Frames(2);
        // The new play drops the held voice's old position, hence a stop and not a resume. The
        // start itself waits for the end of the pause.
        Assert.Equal(new[] { "buzz play", "buzz pause", "buzz stop" }, Device());

        rt.Audio.Paused = false;
        Frames(1);

        Assert.Equal(new[] { "buzz play", "buzz pause", "buzz stop", "buzz play" }, Device());
    }

    [Fact]
    public void A_stopped_player_stops_its_voice_and_a_disabled_one_frees_it()
    {
        player.Play();
        Frames(1);
        player.Stop();
        Frames(1);
        Assert.Equal(new[] { "buzz play", "buzz stop" }, Device());

        player.Play();
        Frames(1);
        player.Enabled = false;
        Frames(1);

        // Disabling goes further than stopping: the voice is stopped, then freed, and the mixer no
        // longer counts it.
        Assert.Equal(new[] { "buzz play", "buzz stop", "buzz play", "buzz stop", "buzz free" }, Device());
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Volume_and_pitch_follow_the_player()
    {
        player.Volume = 0.25f;
        player.Pitch = 1.5f;
        player.Play();
        Frames(1);
        player.Volume = 0.5f;
        Frames(2);

        // Three frames ran but only two entries exist, as levels are sent again only when a value
        // has changed.
        Assert.Equal(new[] { "buzz levels 0.25 1.5", "buzz levels 0.5 1.5" }, calls.Where(c => c.Contains("levels")));
    }

    [Fact]
    public void Turning_on_loop_moves_the_player_to_a_looping_voice()
    {
        player.Play();
        Frames(1);
        player.Loop = true;
        Frames(1);

        // A voice gets its looping flag when it is constructed, so the change takes a new voice.
        // The old one is stopped and freed before the new one plays.
        Assert.Equal(new[] { "buzz play", "buzz stop", "buzz free", "buzz (loop) play" }, Device());
    }

    /// <summary>
    /// Leaves out the level entries, so that tests of starting and stopping don't depend on when
    /// volume and pitch are sent.
    /// </summary>
    private IEnumerable<string> Device() => calls.Where(c => !c.Contains("levels"));

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            rt.Frame(1f / 60f);
        }
    }

    private sealed class RecordingVoice : Voice
    {
        private readonly List<string> calls;
        private readonly string name;

        public RecordingVoice(AudioClip clip, bool looping, List<string> calls)
            : base(clip, looping)
        {
            // The base constructor runs before these two assignments, so an override called from
            // it would find both fields null.
            this.calls = calls;
            name = looping ? clip.Name + " (loop)" : clip.Name;
        }

        /// <summary>
        /// Invariant formatting keeps the decimal point on machines whose culture writes a comma;
        /// the expected strings rely on it.
        /// </summary>
        protected override void SetLevels(float volume, float pitch) =>
            calls.Add(FormattableString.Invariant($"{name} levels {volume} {pitch}"));

        protected override void Start() => calls.Add(name + " play");

        protected override void Halt() => calls.Add(name + " stop");

        protected override void Hold() => calls.Add(name + " pause");

        protected override void Continue() => calls.Add(name + " resume");

        protected override void Free() => calls.Add(name + " free");
    }
}
