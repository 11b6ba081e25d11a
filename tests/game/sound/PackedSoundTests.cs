/*
 * Reads packed sounds back as samples and measures them. One test checks the length, pitch and
 * loudness of a known tone, the other checks level and edges for each clip.
 */
using System.Runtime.InteropServices;

namespace Game.Tests;

public sealed class PackedSoundTests
{
    [Fact]
    public void A_recipe_is_rendered_with_its_length_notes_and_level()
    {
        var clip = Resources.Require<AudioClip>("test_tone");
        var samples = SamplesOf(clip);
        const int Tenth = AudioClip.SampleRate / 10;

        Assert.Equal(1, clip.Seconds, 0.001);
        // Fifty cycles in a tenth of a second are 500 Hz, and the 100 below are 1000 Hz.
        Assert.Equal(50, Cycles(samples[Tenth..(2 * Tenth)]), 1.0);
        Assert.Equal(100, Cycles(samples[(6 * Tenth)..(7 * Tenth)]), 1.0);
        // The peak of a sine divided by the root of 2 is its effective level; -20 dB is 0.1, a
        // peak of about 0.141.
        Assert.Equal(-20, 20 * MathF.Log10(samples.Max() / MathF.Sqrt(2)), 1.0);

        static int Cycles(float[] part) => part.Zip(part.Skip(1)).Count(pair => pair is ( < 0, >= 0));
    }

    [Fact]
    public void Every_sound_can_be_heard_and_neither_clips_nor_clicks()
    {
        Assert.All(Resources.LoadAll<AudioClip>(""), clip =>
        {
            var samples = SamplesOf(clip);
            Assert.InRange(samples.Max(MathF.Abs), 0.03f, 0.61f);
            // A clip that starts or ends away from zero would click.
            Assert.InRange(samples[..5].Concat(samples[^5..]).Max(MathF.Abs), 0, 0.002f);
        });
    }

    static float[] SamplesOf(AudioClip clip)
    {
        var file = File.ReadAllBytes(clip.File).AsSpan();
        // The samples begin 8 bytes after the start of the "data" tag: 4 for the tag and 4 for the
        // chunk size.
        var samples = MemoryMarshal.Cast<byte, short>(file[(file.IndexOf("data"u8) + 8)..]).ToArray();
        return Array.ConvertAll(samples, sample => sample / (float)short.MaxValue);
    }
}
