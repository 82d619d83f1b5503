// Stand-ins for the UI drawer, fonts, audio output and platform services that are being written alongside the
// host. Delete this file once the real ones are on main.
using Chairside.Engine.Core;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Desktop.Fonts
{
    /// <summary>
    /// Holds no state: Load returns a new instance on each call, and Dispose has nothing to free,
    /// so repeating it changes nothing.
    /// </summary>
    internal sealed class FontSet : IDisposable
    {
        public static FontSet Load() => new();

        public void Dispose()
        {
        }
    }
}

namespace Chairside.Engine.Desktop.Ui
{
    internal sealed class UiDrawer : IDisposable
    {
        public UiDrawer(Fonts.FontSet fonts)
        {
            // The discard only marks the parameter as used; no reference is kept, so the caller
            // still owns the fonts and must dispose them.
            _ = fonts;
        }

        public void Draw(EngineRuntime rt, int screenWidth, int screenHeight)
        {
        }

        public void Dispose()
        {
        }
    }
}

namespace Chairside.Engine.Desktop.Audio
{
    internal static class RaylibAudioOutput
    {
        /// <summary>
        /// The result is always null, so callers must cope with having no output and check before
        /// disposing it.
        /// </summary>
        public static Chairside.Engine.Audio.IAudioOutput? TryOpen() => null;
    }
}

namespace Chairside.Engine.Desktop.Services
{
    /// <summary>
    /// The private constructor leaves Create as the only way in from outside, so DataFolder is set
    /// once and stays fixed.
    /// </summary>
    internal sealed class DesktopServices : IDisposable
    {
        private DesktopServices(string dataFolder)
        {
            DataFolder = dataFolder;
        }

        public static DesktopServices Create(string dataFolder) => new(dataFolder);

        public string DataFolder { get; }

        /// <summary>
        /// Created once with the instance, so repeated reads give the same object.
        /// </summary>
        public PlatformServices Services { get; } = new();

        /// <summary>
        /// Null until assigned from outside; Dispose leaves it alone, so ownership stays with
        /// whoever set it.
        /// </summary>
        public Fonts.FontSet? Fonts { get; set; }

        public System.Numerics.Vector2 ViewOffset => System.Numerics.Vector2.Zero;

        public bool CapturesPointer => false;

        public void Update(EngineRuntime rt)
        {
        }

        public void DrawOverlays(int screenWidth, int screenHeight)
        {
        }

        public void Dispose()
        {
        }
    }
}
