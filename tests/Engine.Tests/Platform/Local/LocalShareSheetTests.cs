/*
 * Exercises the share sheet without its screen: Share opens it, Update stands for a frame passing,
 * and Choose closes it and reports the result. The pause callback and the result callback both
 * write to `record`, so its order shows when the app was paused, resumed and answered. One test
 * connects the sheet to a real runtime instead, to see which components hear the pause.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Platform.Local;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Platform.Local;

public sealed class LocalShareSheetTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> record = new();
    private readonly LocalShareSheet sheet;

    public LocalShareSheetTests()
    {
        sheet = new LocalShareSheet(paused => record.Add("pause " + paused), Path.Combine(folder.Path, "Pictures"));
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(LocalShareSheet.Messages, "Shared Messages")]
    [InlineData(LocalShareSheet.Mail, "Shared Mail")]
    [InlineData(LocalShareSheet.Cancel, "NotShared ")]
    public void Choosing_a_target_reports_the_result_after_the_app_comes_back(string target, string result)
    {
        Open();
        // Opening alone pauses nothing; the pause is sent by the first Update. The second Update
        // must not repeat it, since the final list holds one "pause True".
        Assert.Empty(record);
        sheet.Update();
        sheet.Update();

        sheet.Choose(target);

        Assert.Equal(new[] { "pause True", "pause False", result }, record);
        Assert.False(sheet.IsOpen);
    }

    [Fact]
    public void A_sheet_closed_before_the_next_frame_never_pauses_the_app()
    {
        Open();
        // The choice comes before the first Update, so no pause was sent and no return is due
        // either. The late Update must not send one for a closed sheet.
        sheet.Choose(LocalShareSheet.Messages);
        sheet.Update();

        Assert.Equal(new[] { "Shared Messages" }, record);
    }

    [Fact]
    public void A_second_share_while_the_sheet_is_open_is_turned_down_at_once()
    {
        Open();
        // The second request gets its answer through its own callback, inside the call. The first
        // stays open with its file and later reports "Shared Mail" to its own callback.
        sheet.Share("other.png", "Other", "Other", (result, target) => record.Add("second " + result + " " + target));

        Assert.Equal(new[] { "second NotShared " }, record);
        Assert.Equal("shared_img.png", sheet.FilePath);
        sheet.Choose(LocalShareSheet.Mail);
        Assert.Equal("Shared Mail", record[^1]);
    }

    [Fact]
    public void Saving_to_pictures_copies_the_shared_file()
    {
        var file = Path.Combine(folder.Path, "shared_img.png");
        File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
        Open(file);
        sheet.Update();

        sheet.Choose(LocalShareSheet.SaveToPictures);

        // The Update above has put a pause entry in the list, so only the last entry is compared.
        Assert.Equal("Shared " + LocalShareSheet.SaveToPictures, record[^1]);
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "Pictures")));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(saved));
    }

    [Fact]
    public void Every_saved_picture_keeps_its_own_file_and_the_sheet_says_which_one()
    {
        var file = Path.Combine(folder.Path, "shared_img.png");
        var saved = new List<string?>();
        // Both rounds write to the same source path, first a 1 and then a 2. If the second save
        // reused the first copy's name, the names would not be distinct and the byte checks below
        // would fail.
        foreach (var bytes in new[] { new byte[] { 1 }, new byte[] { 2 } })
        {
            File.WriteAllBytes(file, bytes);
            Open(file);
            sheet.Choose(LocalShareSheet.SaveToPictures);
            saved.Add(sheet.SavedCopy);
        }
        Open(file);
        sheet.Choose(LocalShareSheet.Cancel);

        // The cancelled third share clears SavedCopy, so a path from an earlier save is not
        // mistaken for the current one.
        Assert.Null(sheet.SavedCopy);
        Assert.Equal(2, saved.Distinct().Count());
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(saved[0]!));
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(saved[1]!));
        Assert.All(saved, p => Assert.Equal(Path.Combine(folder.Path, "Pictures"), Path.GetDirectoryName(p)));
    }

    [Fact]
    public void Saving_a_file_that_is_not_there_is_not_a_share()
    {
        // A missing source must not throw out of Choose; it ends as "NotShared" with an empty
        // target, hence the trailing space.
        Open(Path.Combine(folder.Path, "missing.png"));
        sheet.Choose(LocalShareSheet.SaveToPictures);

        Assert.Equal(new[] { "NotShared " }, record);
    }

    [Fact]
    public void Every_active_component_hears_the_pause_and_the_return_and_inactive_ones_do_not()
    {
        using var rt = new EngineRuntime(new SceneList(), new ScriptedInput(), new InMemoryKeyValueStore(), FakeServices.Create());
        var active = new SceneObject("Active").AddComponent<PauseListener>();
        var hiddenObject = new SceneObject("Hidden");
        var hidden = hiddenObject.AddComponent<PauseListener>();
        // The component is added while its object is still active, so what keeps it from hearing
        // the pause is the deactivation.
        hiddenObject.SetActive(false);
        var withRuntime = new LocalShareSheet(rt.NotifyApplicationPause, Path.Combine(folder.Path, "Pictures"));

        withRuntime.Share("shot.png", "Subject", "Text", (_, _) => { });
        rt.Frame(1f / 60f);
        withRuntime.Update();
        // Checked before Choose, to tie true to the Update and false to the closing.
        Assert.Equal(new[] { true }, active.Heard);
        withRuntime.Choose(LocalShareSheet.Cancel);

        Assert.Equal(new[] { true, false }, active.Heard);
        Assert.Empty(hidden.Heard);
    }

    /// <summary>
    /// Records the outcome as result, space, target. The default name is never created on disk, so
    /// tests that save to pictures pass a real path or a missing one on purpose.
    /// </summary>
    private void Open(string file = "shared_img.png") =>
        sheet.Share(file, "Subject goes here", "Check out this cool game: https://example.com",
            (result, target) => record.Add(result + " " + target));

    private sealed class PauseListener : Component
    {
        public List<bool> Heard { get; } = new();

        protected override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }
}
