/*
 * Checks how the probe decides that a machine can play sound, from the text of a sound card list
 * and from environment variables passed in as a lookup.
 */
using Chairside.Engine.Desktop.Audio;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Audio;

public class SoundDeviceProbeTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("--- no soundcards ---\n", false)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", true)]
    public void Only_a_card_list_that_names_a_card_counts_as_sound_cards(string? cards, bool expected) =>
        Assert.Equal(expected, SoundDeviceProbe.HasSoundCards(cards));

    /// <summary>
    /// The lookup answers for one variable and gives null for the others, so each row tests its
    /// variable alone. The runtime folder in the third row is meant not to exist, so naming a
    /// folder is not enough.
    /// </summary>
    [Theory]
    [InlineData("PULSE_SERVER", "unix:/tmp/pulse", true)]
    [InlineData("PIPEWIRE_REMOTE", "pipewire-0", true)]
    [InlineData("XDG_RUNTIME_DIR", "/nonexistent-runtime-dir", false)]
    [InlineData("HOME", "/root", false)]
    public void A_sound_server_is_one_named_in_the_environment_or_listening_in_the_runtime_folder(string name, string value, bool expected) =>
        Assert.Equal(expected, SoundDeviceProbe.HasSoundServer(n => n == name ? value : null));
}
