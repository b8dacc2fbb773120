/*
 * Holds mono float samples with their rate and converts them to and from PCM bytes. FromWav walks
 * the chunks of a WAV file, remembers the format from "fmt " and returns a clip at the first
 * "data" chunk, so the format has to come first. ToPcm16 turns the samples back into bytes. The
 * constructor keeps the given array by reference, so later writes to it change the clip.
 */
namespace Engine;

/// <summary>Mono PCM samples in [-1, 1] at a sample rate; synthesised or read from a small WAV file.</summary>
public sealed class AudioClip
{
    public string name { get; }
    public float[] Samples { get; }
    public int frequency { get; }
    /// <summary>
    /// The cast forces float division: 11025 samples at 22050 give 0.5 seconds, where integer
    /// division would give 0.
    /// </summary>
    public float length => Samples.Length / (float)frequency;
    /// <summary>Backend handle (the desktop's sound effect), made on first play.</summary>
    internal object BackendData;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        this.name = name;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
        frequency = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
    }

    /// <summary>16-bit little-endian PCM, clamped.</summary>
    public byte[] ToPcm16()
    {
        var bytes = new byte[Samples.Length * 2];
        for (int i = 0; i < Samples.Length; i++)
        {
            // The clamp works on the int, before narrowing: a sample of 1.5 scales to about 49150
            // and stops at 32767 instead of wrapping to a negative short.
            var v = (short)Math.Clamp((int)MathF.Round(Samples[i] * 32767f), -32768, 32767);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        return bytes;
    }

    /// <summary>Reads an uncompressed 8- or 16-bit PCM WAV (channels are mixed down to mono).</summary>
    public static AudioClip FromWav(string name, byte[] data)
    {
        if (data == null || data.Length < 44 || data[0] != 'R' || data[1] != 'I' || data[2] != 'F' || data[3] != 'F')
            throw new FormatException("Not a RIFF/WAVE file.");
        int pos = 12, channels = 0, rate = 0, bits = 0;
        while (pos + 8 <= data.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(data, pos, 4);
            int size = BitConverter.ToInt32(data, pos + 4);
            int body = pos + 8;
            // A size that is negative or runs past the array is cut to the bytes left, so a
            // truncated file still yields the frames it holds.
            if (size < 0 || body + size > data.Length) size = data.Length - body;
            if (id == "fmt ")
            {
                if (BitConverter.ToInt16(data, body) != 1) throw new FormatException("Only PCM WAV is supported.");
                channels = BitConverter.ToInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToInt16(data, body + 14);
            }
            else if (id == "data")
            {
                if (channels <= 0 || rate <= 0 || (bits != 8 && bits != 16)) throw new FormatException("Unsupported WAV format.");
                // Integer division drops a trailing partial frame: 10 bytes of 16-bit stereo give
                // 10 / 4 = 2 frames.
                int bytesPer = bits / 8, frames = size / (bytesPer * channels);
                var samples = new float[frames];
                for (int f = 0; f < frames; f++)
                {
                    float sum = 0;
                    for (int c = 0; c < channels; c++)
                    {
                        int o = body + (f * channels + c) * bytesPer;
                        // 16-bit samples are signed, 8-bit ones unsigned around 128, so byte 0
                        // becomes -1 and byte 128 becomes 0.
                        sum += bits == 16 ? BitConverter.ToInt16(data, o) / 32768f : (data[o] - 128) / 128f;
                    }
                    samples[f] = sum / channels;
                }
                return new AudioClip(name, samples, rate);
            }
            // RIFF pads chunks to an even length without counting the pad byte, so a size of 5
            // advances by 6.
            pos = body + size + (size & 1);
        }
        throw new FormatException("WAV file has no data chunk.");
    }

    public override string ToString() => name;
}
