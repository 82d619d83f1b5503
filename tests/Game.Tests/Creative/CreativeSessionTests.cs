/*
 * Checks what the creative session sets up from stored values as its scene starts: the character,
 * one model of each kind, the frame rate, the banner and analytics. Stored choices go in through
 * CreativeHost.Start, which writes them before it loads the scene. An index outside its list falls
 * back to the first entry and does not stop the scene. SelectedModel.Pick, which applies that rule
 * to models, and SnapshotPicture.Copy are also tested directly.
 */
using Chairside.Engine.Animation;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.Content.Customers;
using Chairside.Game.Creative;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Creative;

/// <summary>The creative session's start: the character, the machines in hand, the frame rate, the banner.</summary>
public sealed class CreativeSessionTests
{
    /// <summary>
    /// Valid choices run from 0 to 2, so 3 and -1 are the nearest values outside on either side,
    /// and only these two should leave a log line.
    /// </summary>
    [Theory]
    [InlineData(0, "Character 1", false)]
    [InlineData(1, "Character 2", false)]
    [InlineData(2, "Character 3", false)]
    [InlineData(3, "Character 1", true)]
    [InlineData(-1, "Character 1", true)]
    public void The_stored_choice_sits_its_character_down_under_the_camera_and_an_unknown_one_sits_the_first(int stored, string name,
        bool logged)
    {
        // The log is static and outlives a test, so it is emptied before the scene starts; an old
        // line would make the last check wrong.
        Log.Clear();
        using var creative = CreativeHost.Start(stored);
        var character = creative.Character;

        Assert.StartsWith(name, character.Name, StringComparison.Ordinal);
        Assert.Same(character, creative.Host.Runtime.FindAll<OrbitCamera>().Single().target);
        Assert.Same(character.GetComponent<Animator>(), creative.Session.currentCharacterAnimator);
        Assert.True(creative.Session.currentCharacterAnimator!.HasParameter(CreativeCharacters.IdleTrigger));
        Assert.Equal(logged, Log.Lines.Any(l => l.Contains("no character", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_three_characters_are_different_people_with_hair_a_beard_nose_hair_and_room_to_transplant_among_them()
    {
        var traits = CreativeCharacters.All.Select(c => c.Traits).ToList();
        // A distinct count of three means that no two characters share the trait.
        Assert.Equal(3, traits.Select(t => t.Hair).Distinct().Count());
        Assert.Equal(3, traits.Select(t => t.Skin).Distinct().Count());
        Assert.Equal(3, traits.Select(t => t.Shape).Distinct().Count());
        // The beard and moustache counts are compared as a pair: (3, 0) and (3, 1) differ even
        // though the beards match.
        Assert.Equal(3, traits.Select(t => (t.BeardLayers, t.MoustacheLayers)).Distinct().Count());
        // One bald crown among them is enough to give the transplant machine something to do.
        Assert.Contains(traits, t => t.BaldCrown);
        Assert.All(traits, t => Assert.True(t.TopLayers >= 3 && t.NoseHairsPerNostril > 0));
    }

    [Fact]
    public void The_selected_model_of_each_kind_is_in_the_session_and_only_the_trimmer_is_in_hand()
    {
        // An index past the list takes the first model.
        using var creative = CreativeHost.Start(store: s =>
        {
            // 9 lies past the end of the list and -2 before its start; both must give model 0.
            s.SetInt(SaveKeys.TrimmerSelected, 9);
            s.SetInt(SaveKeys.RazorSelected, -2);
        });
        var session = creative.Session;

        Assert.Same(session.allTrimmers[0], session._currentTrimmer);
        Assert.Same(session.allRazors[0], session._currentRazor!.SceneObject);
        Assert.Same(session.allNoseTrimmers[0], session._currentNoseTrimmer!.SceneObject);
        Assert.Same(session.allHairMachines[0], session._currentHairTransplant!.SceneObject);
        Assert.Same(session.allHairColorMachines[0], session._currentHairColor!.SceneObject);
        // The full lists are searched, not just the current models, so an unselected model left
        // active would be found as well.
        var inHand = new[] { session.allTrimmers, session.allRazors, session.allHairMachines, session.allHairColorMachines, session.allNoseTrimmers }
            .SelectMany(l => l).Where(m => m.ActiveSelf).ToList();
        Assert.Equal(new[] { session._currentTrimmer }, inHand);
    }

    [Fact]
    public void A_stored_index_picks_its_model_and_one_past_the_list_picks_the_first()
    {
        using var creative = CreativeHost.Start();
        var models = new List<SceneObject> { new("Model A"), new("Model B"), new("Model C") };
        // With three models, 2 is the last valid index and 3 the first past the end, which goes to
        // model 0 and is not clamped to the last.
        foreach (var (stored, expected) in new[] { (0, 0), (2, 2), (3, 0), (-1, 0) })
        {
            Prefs.SetInt("Test Selected", stored);
            Assert.Same(models[expected], SelectedModel.Pick(models, "Test Selected"));
        }
        // An empty list has no first model to fall back on, so the result is null and callers have
        // to allow for it.
        Assert.Null(SelectedModel.Pick(new List<SceneObject>(), "Test Selected"));
    }

    [Fact]
    public void The_scene_runs_at_thirty_frames_a_second_and_leaving_it_gives_the_earlier_rate_back()
    {
        using var creative = CreativeHost.Start();
        var time = creative.Host.Runtime.Time;
        Assert.Equal(CreativeManager.FrameRate, time.TargetFrameRate);
        // Starting over must not take the creative rate for the one to give back.
        creative.Host.PressButton("Pause Button");
        creative.Host.Step();
        creative.Host.PressButton("Restart Button");
        creative.Host.StepFrames(3);
        // The restart leaves the creative scene and enters it again, and the rate must come out
        // the same.
        Assert.Equal(CreativeManager.FrameRate, time.TargetFrameRate);

        creative.Host.PressButton("Pause Button");
        creative.Host.Step();
        creative.Host.PressButton("Home Button");
        creative.Host.RunUntilScene(GameScene.Saloon);

        // 60 is the rate from before the creative scene. Had the restart remembered the rate then
        // in force, this would read CreativeManager.FrameRate.
        Assert.Equal(60, time.TargetFrameRate);
    }

    [Fact]
    public void The_session_shows_the_banner_and_starts_analytics()
    {
        using var creative = CreativeHost.Start();
        Assert.Contains(creative.Ads.Banners.Values, b => b.Visible);
        Assert.True(creative.Analytics.StartCount > 0);
    }

    [Fact]
    public void A_picture_copies_the_pixels_opaque_and_converts_to_display_colours_only_when_asked()
    {
        // Unequal sides make a swap of width and height show up in the size check.
        var rendered = new RenderTexture(3, 2);
        rendered.Fill(new Color(0.5f, 0.2f, 1f, 0.5f));

        var copy = SnapshotPicture.Copy(rendered, linearToDisplay: false);
        var display = SnapshotPicture.Copy(rendered, linearToDisplay: true);

        Assert.Equal((3, 2), (copy.Width, copy.Height));
        Assert.Equal(new Color(0.5f, 0.2f, 1f, 1f).R, copy.GetPixel(2, 1).R, 4);
        Assert.Equal(1f, copy.GetPixel(1, 1).A);
        // This is the sRGB curve: 1.055 × 0.5^(1/2.4) − 0.055 is about 0.735. Full blue stays at
        // 1, as the curve's ends do not move.
        Assert.Equal(0.735f, display.GetPixel(0, 0).R, 3);
        Assert.Equal(1f, display.GetPixel(0, 0).B, 3);
        Assert.Equal(1f, display.GetPixel(0, 0).A);
        // The source keeps its alpha of 0.5, so the copy is made opaque without writing to the
        // rendered texture.
        Assert.Equal(0.5f, rendered.GetPixel(0, 0).A, 3);
    }
}
