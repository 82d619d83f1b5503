namespace Chairside.Engine.Audio;

/// <summary>
/// A sound device backend. Once a frame, after the players have advanced, it is asked to make the device match
/// them: start (from the beginning) the players whose <see cref="AudioPlayer.PlayVersion"/> changed, stop those that
/// no longer play or have left <see cref="AudioSystem.Players"/>, follow volume, pitch and loop, and hold
/// everything while <see cref="AudioSystem.Paused"/> is set.
/// </summary>
public interface IAudioOutput
{
    void Sync(AudioSystem audio);
}
