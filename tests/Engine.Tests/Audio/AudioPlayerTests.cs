/*
 * Plays short clips on one speaker object in a headless host and checks state and position after a
 * given number of quarter-second frames. The frame that follows Play leaves a player at 0, and
 * later frames add the frame time multiplied by the pitch, so n frames give (n - 1) × 0.25 ×
 * pitch. The expected numbers rest on that rule. The tests reach the audio system through
 * host.Runtime.Audio, which lists the playing players, holds the global pause and calls the output
 * device.
 */
using Chairside.Engine.Audio;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Xunit;

namespace Chairside.Engine.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    // A quarter second is exact in binary, so positions below compare exactly.
    private const float Frame = 0.25f;

    private readonly HeadlessHost host = new(new SceneList());
    /// <summary>
    /// Created in the constructor body, after the host's field initialiser has run; it is handed no
    /// host, yet its players appear in that host's audio system.
    /// </summary>
    private readonly SceneObject speaker;

    public AudioPlayerTests()
    {
        speaker = new SceneObject("Speaker");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each call adds another player to the same speaker, so switching the speaker off reaches all
    /// of them. The clip is set before the test calls Play, because changing it stops a player.
    /// </summary>
    private AudioPlayer NewPlayer(float seconds, bool loop = false, float pitch = 1f)
    {
        var player = speaker.AddComponent<AudioPlayer>();
        player.Clip = AudioClip.Synthesize("tone", seconds, t => MathF.Sin(t * 440f * MathF.Tau), sampleRate: 8000);
        player.Loop = loop;
        player.Pitch = pitch;
        return player;
    }

    [Fact]
    public void Playing_again_restarts_from_the_beginning_instead_of_adding_a_second_copy()
    {
        var player = NewPlayer(2f, loop: true);
        player.Play();
        host.StepFrames(4, Frame);
        Assert.Equal(0.75f, player.Position);

        player.Play();

        Assert.True(player.IsPlaying);
        Assert.Equal(0f, player.Position);
        // The version counts the calls to Play, which lets an observer tell a restart from a
        // player that simply went on.
        Assert.Equal(2, player.PlayVersion);
        Assert.Single(host.Runtime.Audio.Players);
        host.StepFrames(2, Frame);
        Assert.Equal(0.25f, player.Position);
    }

    /// <summary>
    /// At pitch 1 the fifth frame brings a one-second clip to 4 × 0.25 = 1, its end: it stops at 0,
    /// or wraps to 0 when looping. Seven looping frames reach 1.5 and wrap to 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4, true, 0.75f)]
    [InlineData(false, 1f, 5, false, 0f)]
    [InlineData(false, 2f, 3, false, 0f)]
    [InlineData(false, 0.5f, 8, true, 0.875f)]
    [InlineData(true, 1f, 5, true, 0f)]
    [InlineData(true, 1f, 7, true, 0.5f)]
    [InlineData(true, 2f, 4, true, 0.5f)]
    public void A_clip_that_runs_out_stops_unless_it_loops(bool loop, float pitch, int frames, bool playing, float position)
    {
        var player = NewPlayer(1f, loop, pitch);

        player.Play();
        host.StepFrames(frames, Frame);

        Assert.Equal(playing, player.IsPlaying);
        Assert.Equal(position, player.Position);
    }

    [Fact]
    public void The_global_pause_holds_every_player_where_it_was()
    {
        var music = NewPlayer(10f, loop: true);
        var click = NewPlayer(1f);
        music.Play();
        host.StepFrames(3, Frame);

        host.Runtime.Audio.Paused = true;
        // Started during the pause, the click counts as playing but does not move.
        click.Play();
        host.StepFrames(20, Frame);

        Assert.True(music.IsPlaying);
        Assert.Equal(0.5f, music.Position);
        Assert.True(click.IsPlaying);
        Assert.Equal(0f, click.Position);

        host.Runtime.Audio.Paused = false;
        host.StepFrames(2, Frame);
        // Two frames move the music from 0.5 to 1, while the click still spends its first frame at
        // 0 and reaches just 0.25.
        Assert.Equal(1f, music.Position);
        Assert.Equal(0.25f, click.Position);
    }

    [Fact]
    public void Sound_goes_on_in_real_time_while_game_time_is_frozen()
    {
        var music = NewPlayer(10f, loop: true);
        host.Runtime.Time.TimeScale = 0f;

        music.Play();
        host.StepFrames(3, Frame);

        Assert.Equal(0.5f, music.Position);
    }

    [Fact]
    public void A_player_that_is_switched_off_stops_and_cannot_be_played_until_switched_on()
    {
        var player = NewPlayer(2f);
        player.Play();
        host.StepFrames(2, Frame);

        speaker.SetActive(false);
        Assert.False(player.IsPlaying);
        player.Play();
        Assert.False(player.IsPlaying);
        Assert.Empty(host.Runtime.Audio.Players);

        // Switching the object on again does not resume the sound; it takes a new Play.
        speaker.SetActive(true);
        Assert.False(player.IsPlaying);
        player.Play();
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_player()
    {
        var player = NewPlayer(2f);
        player.Play();

        player.Clip = AudioClip.Synthesize("other", 1f, _ => 0f, sampleRate: 8000);

        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void An_output_device_sees_the_players_once_a_frame_after_they_advanced()
    {
        var output = new RecordingOutput();
        host.Runtime.Audio.Output = output;
        var player = NewPlayer(1f);

        player.Play();
        host.StepFrames(2, Frame);
        host.Runtime.Audio.Paused = true;
        host.Step(Frame);

        // The paused frame is still reported, with the position held. Invariant formatting keeps
        // the decimal point the same under every culture.
        Assert.Equal(new[] { "playing v1 at 0 running", "playing v1 at 0.25 running", "playing v1 at 0.25 paused" }, output.Frames);
    }

    private sealed class RecordingOutput : IAudioOutput
    {
        public List<string> Frames { get; } = new();

        public void Sync(AudioSystem audio)
        {
            var p = Assert.Single(audio.Players);
            Frames.Add(FormattableString.Invariant(
                $"{(p.IsPlaying ? "playing" : "stopped")} v{p.PlayVersion} at {p.Position} {(audio.Paused ? "paused" : "running")}"));
        }
    }
}
