using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A sound that the packer has rendered: a WAV file of one 16-bit channel.</summary>
[AssetFile("sounds", ".wav")]
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    const int HeaderSize = 44;

    /// <summary>Where the sound device finds it.</summary>
    public string File { get; private set; } = "";

    public float Seconds { get; private set; }

    /// <summary>The content of a clip's file.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples)
    {
        var data = MemoryMarshal.AsBytes(samples);
        var file = new byte[HeaderSize + data.Length];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // the size of the format block
        writer.Write((short)1); // plain samples
        writer.Write((short)1); // channels
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16); // bits a sample
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file;
    }

    protected internal override void Load(string file)
    {
        File = file;
        Seconds = (float)(new FileInfo(file).Length - HeaderSize) / (SampleRate * sizeof(short));
    }
}
