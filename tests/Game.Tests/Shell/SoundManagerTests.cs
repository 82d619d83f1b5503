/*
 * Checks SoundManager on clips made in memory: it gives the records of its table their own audio
 * players and starts or stops them by name. Boot puts a manager with a table in the first scene
 * and, on request, another in the next scene. Tests work through the static SoundManager.instance
 * and read a record's source to see what its player does. The first manager outlives its scene,
 * which lets music carry on.
 */
using Chairside.Engine.Audio;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Shell;

public sealed class SoundManagerTests
{
    private static readonly AudioClip Click = AudioClip.Synthesize("click", 0.1f, t => MathF.Sin(t * 4000f));
    private static readonly AudioClip Beep = AudioClip.Synthesize("beep", 0.1f, t => MathF.Sin(t * 2000f));
    /// <summary>
    /// Long enough that half a second in, the music is still under way and a restart can be seen.
    /// </summary>
    private static readonly AudioClip Music = AudioClip.Synthesize("bg", 2f, t => MathF.Sin(t * 600f));

    /// <summary>
    /// Takes a function and not an array because a manager writes a player into its records, so a
    /// second manager must get records of its own.
    /// </summary>
    private static HeadlessHost Boot(Func<Sound[]> sounds, bool managerInNextScene = false) => new(
        new SceneList()
            .Add(GameScene.Boot, _ => new SceneObject("Sounds").AddComponent<SoundManager>().sounds = sounds())
            .Add(GameScene.MainMenu, _ =>
            {
                if (managerInNextScene)
                {
                    new SceneObject("Sounds again").AddComponent<SoundManager>().sounds = sounds();
                }
            }));

    /// <summary>
    /// Two records share the name "click" but not the clip, to tell which one a lookup finds.
    /// </summary>
    private static Sound[] Table() => new[]
    {
        new Sound { name = "click", clip = Click, volume = 0.5f, pitch = 1.2f },
        new Sound { name = "click", clip = Beep },
        new Sound { name = "bg", clip = Music, loop = true, volume = 0.3f },
    };

    [Fact]
    public void Each_record_gets_its_own_silent_player_set_from_the_record()
    {
        using var host = Boot(Table);
        var sounds = SoundManager.instance!.sounds;

        Assert.All(sounds, s => Assert.NotNull(s.source));
        // Records with the same name still get separate players.
        Assert.Equal(3, sounds.Select(s => s.source).Distinct().Count());
        Assert.Same(Music, sounds[2].source!.Clip);
        Assert.True(sounds[2].source!.Loop);
        Assert.Equal(0.3f, sounds[2].source!.Volume);
        Assert.Equal(1.2f, sounds[0].source!.Pitch);
        Assert.All(sounds, s => Assert.False(s.source!.IsPlaying));
    }

    [Fact]
    public void The_first_record_of_a_name_is_the_one_that_plays()
    {
        using var host = Boot(Table);
        var sounds = SoundManager.instance!.sounds;
        SoundManager.instance.Play("click");
        SoundManager.instance.Play("click");

        // The first match in table order wins, and a repeated call does not move on to the second
        // click.
        Assert.True(sounds[0].source!.IsPlaying);
        Assert.False(sounds[1].source!.IsPlaying);
    }

    [Fact]
    public void Playing_a_playing_sound_restarts_it_rather_than_adding_a_copy()
    {
        using var host = Boot(Table);
        var bg = SoundManager.instance!.sounds[2].source!;
        SoundManager.instance.Play("bg");
        host.RunFor(0.5f);
        int version = bg.PlayVersion;
        SoundManager.instance.Play("bg");

        Assert.True(bg.IsPlaying);
        // The same player is reused: its version rises by one and its position goes from about 0.5
        // s back to 0.
        Assert.Equal(version + 1, bg.PlayVersion);
        Assert.Equal(0f, bg.Position);
        Assert.Single(host.Runtime.Audio.Players, p => p.IsPlaying);
    }

    /// <summary>
    /// "Click" differs from the stored "click" by case alone, so names are matched
    /// case-sensitively.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Click")]
    [InlineData("unknown")]
    public void Playing_an_absent_or_unknown_name_changes_nothing_and_says_nothing(string? name)
    {
        using var host = Boot(Table);
        Log.Clear();
        SoundManager.instance!.Play(name);

        Assert.All(SoundManager.instance.sounds, s => Assert.False(s.source!.IsPlaying));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void Stopping_an_unknown_name_logs_it_and_changes_nothing()
    {
        using var host = Boot(Table);
        SoundManager.instance!.Play("bg");
        Log.Clear();
        SoundManager.instance.StopPlaying("trimmer");

        Assert.Equal(new[] { "Sound: trimmer not found!" }, Log.Lines);
        Assert.True(SoundManager.instance.sounds[2].source!.IsPlaying);
    }

    [Fact]
    public void Stopping_an_unnamed_sound_is_reported_as_not_found()
    {
        using var host = Boot(Table);
        Log.Clear();
        SoundManager.instance!.StopPlaying(null);

        // The null name becomes empty text in the message, hence the two spaces.
        Assert.Equal(new[] { "Sound:  not found!" }, Log.Lines);
    }

    [Fact]
    public void Stop_silences_the_named_sound()
    {
        using var host = Boot(Table);
        SoundManager.instance!.Play("bg");
        SoundManager.instance.StopPlaying("bg");

        Assert.False(SoundManager.instance.sounds[2].source!.IsPlaying);
    }

    [Fact]
    public void Music_keeps_playing_into_the_next_scene_and_a_copy_there_removes_itself()
    {
        using var host = Boot(Table, managerInNextScene: true);
        var first = SoundManager.instance!;
        first.Play("bg");
        host.Runtime.Scenes.Load(GameScene.MainMenu.BuildIndex);
        host.Step();
        host.Step();

        Assert.Same(first, SoundManager.instance);
        Assert.True(first.IsAlive);
        Assert.True(first.sounds[2].source!.IsPlaying);
        // The copy may be missing from the search or found but dead; both count as removed.
        Assert.False(host.Runtime.FindObjectIncludingInactive("Sounds again")?.IsAlive ?? false);
        // Three players, not six: the copy has left none of its own behind.
        Assert.Equal(3, host.Runtime.Audio.Players.Count);
    }
}
