namespace Packer;

/// <summary>Voices that sound together, brought to a stated loudness so that all sounds match.</summary>
public sealed class SoundRecipe : IValidated
{
    const float HighestPeak = 0.6f;

    /// <summary>The ear takes in about a tenth of a second at once, and little of what is deeper than this.</summary>
    const float DeepestHeard = 100;
    const int HeardSamples = AudioClip.SampleRate / 10;

    /// <summary>The loudness of its loudest moment, in decibels below full scale.</summary>
    public float Level = -22;
    public Voice[] Voices = [];

    public string? Validate() =>
        Voices.Any(voice => voice.Gain > 0) ? null : "a sound needs 'voices' that can be heard";

    /// <summary>The same samples every time.</summary>
    public short[] Render()
    {
        var mix = new float[(int)(Voices.Max(voice => voice.End) * AudioClip.SampleRate) + 1];
        var noise = new Random(1);
        foreach (var voice in Voices)
            voice.AddTo(mix, noise);
        var gain = MathF.Min(MathF.Pow(10, Level / 20) / Loudness(mix), HighestPeak / mix.Max(MathF.Abs));
        return Array.ConvertAll(mix, sample => (short)MathF.Round(sample * gain * short.MaxValue));
    }

    static float Loudness(float[] mix)
    {
        Filter ear = default;
        var heard = Array.ConvertAll(mix, sample => float.Pow(ear.High(sample, DeepestHeard), 2));
        float energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] - (i >= HeardSamples ? heard[i - HeardSamples] : 0);
            most = MathF.Max(most, energy);
        }

        return MathF.Sqrt(most / HeardSamples);
    }
}
