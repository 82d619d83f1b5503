namespace Chairside.Engine.Desktop.Fonts;

/// <summary>
/// The game's fonts being rasterised on other threads (see <see cref="FontSet.StartLoading"/>) while the window
/// opens. <see cref="Finish"/> waits for them and makes their textures, on the window's thread.
/// </summary>
public sealed class PendingFonts : IDisposable
{
    private readonly Task<FontAtlas?> regular;
    private readonly Task<FontAtlas?> bold;
    private bool finished;

    internal PendingFonts(Task<FontAtlas?> regular, Task<FontAtlas?> bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>The fonts, with their textures made. Needs the window; call once.</summary>
    public FontSet Finish()
    {
        if (finished)
        {
            throw new InvalidOperationException("The fonts were handed over already.");
        }
        finished = true;
        return FontSet.FromAtlases(regular.GetAwaiter().GetResult(), bold.GetAwaiter().GetResult());
    }

    /// <summary>Frees what was rasterised when the window never opened.</summary>
    public void Dispose()
    {
        if (finished)
        {
            return;
        }
        finished = true;
        foreach (var task in new[] { regular, bold })
        {
            // A bake that failed kept nothing.
            Task.WhenAny(task).Wait();
            if (task.IsCompletedSuccessfully)
            {
                task.Result?.Discard();
            }
        }
    }
}
