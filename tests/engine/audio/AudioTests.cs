/*
 * Checks that a playing source stops when its clip has run out, unless it loops.
 */
namespace Engine.Tests;

public sealed class AudioTests : EngineTest
{
    [Theory]
    [InlineData("pitch: 1", 0.9f, true)]
    [InlineData("pitch: 1", 1.1f, false)]
    [InlineData("pitch: 2", 0.6f, false)]
    [InlineData("loop: true", 5, true)]
    public void A_source_plays_for_as_long_as_its_clip_lasts(string setting, float seconds, bool isPlaying)
    {
        // WriteResource makes the folder and mounts it; the real bytes replace the empty text
        // below.
        WriteResource("sounds/second.wav", "");
        // SampleRate samples make one second, so pitch 2 ends after 0.5 s.
        var silence = AudioClip.Encode(new short[AudioClip.SampleRate]);
        File.WriteAllBytes(Path.Combine(Folder, "sounds/second.wav"), silence);
        var source = Spawn($"AudioSource: {{ clip: second, playOnCreated: true, {setting} }}").Require<AudioSource>();
        // Sound must go on while game time stands still.
        Clock.TimeScale = 0;

        Run(seconds);
        Assert.Equal(isPlaying, source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
