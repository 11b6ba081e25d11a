namespace Packer;

/// <summary>The shapes of an oscillator. A bell is a sine with two overtones that die away sooner.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Bell,
    Noise,
}

/// <summary>A frequency that glides over a note by even musical steps: one number, or [from, to].</summary>
public readonly record struct Sweep(float From, float To) : IReadable<Sweep>
{
    const float Lowest = 10, Highest = 12000;

    public static Sweep Read(ContentNode node)
    {
        var ends = node.IsList ? node.Numbers(2, 2) : [node.Number];
        return ends.All(hertz => hertz is >= Lowest and <= Highest)
            ? new(ends[0], ends[^1])
            : throw node.Expected($"frequencies of {Lowest} to {Highest} Hz");
    }

    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, progress);
}

/// <summary>One oscillator of a recipe with its filters and envelope, played once for each of its notes.</summary>
public sealed class Voice : IValidated
{
    const float Tick = 1f / AudioClip.SampleRate;
    const float ShortestAttack = 0.002f;

    /// <summary>Every note ends with a fade of this share of its length, so that none stops with a click.</summary>
    const float Release = 0.3f;

    public Waveform Wave;
    public Sweep Pitch = new(440, 440);
    public Sweep Lowpass = new(4000, 4000);
    public Sweep Highpass = new(30, 30);
    public float Gain = 1;
    public float At;
    public float Length = 0.2f;
    public float Attack = 0.004f;

    /// <summary>How fast it dies away: 0 holds, 4 is a pluck, 8 a tap.</summary>
    public float Decay = 4;

    /// <summary>Semitones above the pitch, one <see cref="Step"/> apart.</summary>
    public float[] Notes = [0];
    public float Step = 0.08f;

    /// <summary>A wavering of the pitch: times a second, and depth as a share of the pitch.</summary>
    public Vector2 Vibrato;

    /// <summary>A wavering of the loudness: times a second, and depth from 0 to 1.</summary>
    public Vector2 Tremolo;

    public float End => At + (Notes.Length - 1) * Step + Length;

    public string? Validate() => this switch
    {
        { Notes: [] } => "a voice needs at least one note",
        { At: < 0 } or { Step: < 0 } or { Decay: < 0 } => "'at', 'step' and 'decay' must be 0 or more",
        { Length: < 0.01f } or { End: > 10 } => "a voice must last at least 0.01 seconds and end within 10",
        _ => null,
    };

    public void AddTo(float[] mix, Random noise)
    {
        foreach (var (index, note) in Notes.Index())
        {
            var start = (int)((At + index * Step) * AudioClip.SampleRate);
            var count = Math.Min((int)(Length * AudioClip.SampleRate), mix.Length - start);
            Play(mix.AsSpan(start, count), MathF.Pow(2, note / 12), noise);
        }
    }

    void Play(Span<float> mix, float interval, Random noise)
    {
        Filter low = default, high = default;
        double phase = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            var time = i * Tick;
            var progress = time / Length;
            phase += Pitch.At(progress) * interval * (1 + Waver(Vibrato, time)) * Tick;
            var sample = low.Low(Oscillate((float)(phase % 1), progress, noise), Lowpass.At(progress));
            mix[i] += high.High(sample, Highpass.At(progress)) * Envelope(time, progress);
        }
    }

    float Oscillate(float phase, float progress, Random noise) => Wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
        Waveform.Saw =>
            Sine(phase) + Sine(2 * phase) / 2 + Sine(3 * phase) / 3 + Sine(4 * phase) / 4 + Sine(5 * phase) / 5,
        Waveform.Bell => Sine(phase) + (0.35f * Sine(2 * phase) + 0.15f * Sine(4 * phase)) * MathF.Exp(-6 * progress),
        _ => 8 * (noise.NextSingle() - 0.5f),
    };

    float Envelope(float time, float progress) =>
        Gain * MathF.Exp(-Decay * progress) * (1 + Waver(Tremolo, time))
        * Smooth(time / MathF.Max(Attack, ShortestAttack)) * Smooth((1 - progress) / Release);

    static float Smooth(float t) => t >= 1 ? 1 : t * t * (3 - 2 * t);

    static float Sine(float turns) => MathF.Sin(turns * MathF.Tau);

    static float Waver(Vector2 waver, float time) => waver.Y == 0 ? 0 : waver.Y * Sine(waver.X * time);
}

/// <summary>Two one-pole stages, which fall off by 12 dB an octave and stay calm while the cut-off moves.</summary>
struct Filter
{
    float first, second;

    public float Low(float sample, float cutoff)
    {
        first += (sample - first) * Rate(cutoff);
        return second += (first - second) * Rate(cutoff);
    }

    public float High(float sample, float cutoff)
    {
        first += (sample - first) * Rate(cutoff);
        second += (sample - first - second) * Rate(cutoff);
        return sample - first - second;
    }

    static float Rate(float cutoff) => cutoff / (cutoff + AudioClip.SampleRate / MathF.Tau);
}
