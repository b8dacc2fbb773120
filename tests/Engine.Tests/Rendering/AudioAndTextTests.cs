/*
 * Drives an audio source through play, volume, one-shot and stop, round-trips a clip through WAV
 * bytes, and compares estimated text sizes with fixed numbers. The WAV part writes the header by
 * hand around the clip's own PCM data, so AudioClip.FromWav is tested against the format and not
 * against a matching writer.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class AudioAndTextTests
{
    [Fact]
    public void Headless_sources_play_silently_and_wav_round_trips()
    {
        var world = new World();
        var src = new GameObject("s").AddComponent<AudioSource>();
        src.clip = Synth.Explosion;
        src.Play();
        Assert.True(src.isPlaying);
        src.volume = 2f;
        Assert.Equal(1f, src.volume);
        src.PlayOneShot(Synth.Hit);
        // A null clip must be accepted without an exception.
        src.PlayOneShot(null);
        src.Stop();
        Assert.False(src.isPlaying);
        AudioListener.volume = 0.3f;
        Assert.Equal(0.3f, AudioListener.volume, 4);
        // The listener volume is static, so it is put back for the tests that follow.
        AudioListener.volume = 1f;

        var clip = Synth.Pickup;
        Assert.Equal("pickup", clip.name);
        var pcm = clip.ToPcm16();
        var wav = new byte[44 + pcm.Length];
        void W(int o, string s) { for (int i = 0; i < 4; i++) wav[o + i] = (byte)s[i]; }
        // The RIFF size leaves out its own first 8 bytes: 44 − 8 = 36, plus the data.
        W(0, "RIFF"); BitConverter.GetBytes(36 + pcm.Length).CopyTo(wav, 4); W(8, "WAVE");
        W(12, "fmt "); BitConverter.GetBytes(16).CopyTo(wav, 16); BitConverter.GetBytes((short)1).CopyTo(wav, 20);
        BitConverter.GetBytes((short)1).CopyTo(wav, 22); BitConverter.GetBytes(clip.frequency).CopyTo(wav, 24);
        // Mono 16-bit samples take 2 bytes each, hence a byte rate of frequency × 2 and a block
        // size of 2.
        BitConverter.GetBytes(clip.frequency * 2).CopyTo(wav, 28); BitConverter.GetBytes((short)2).CopyTo(wav, 32); BitConverter.GetBytes((short)16).CopyTo(wav, 34);
        W(36, "data"); BitConverter.GetBytes(pcm.Length).CopyTo(wav, 40); pcm.CopyTo(wav, 44);
        var back = AudioClip.FromWav("p", wav);
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        Assert.Equal(clip.length, back.length, 4);
        Assert.Throws<FormatException>(() => AudioClip.FromWav("bad", new byte[10]));
    }

    /// <summary>
    /// At size 20 a Latin letter counts 11 (0.55 of the size) and a Han character the full 20.
    /// Lines are 1.2 sizes high and the widest one sets the width: "ab" gives 11 against 10 for the
    /// Han line, and two lines of 12 give 24.
    /// </summary>
    [Theory]
    [InlineData("abcd", 20f, 44f, 24f)]
    [InlineData("深渊", 20f, 40f, 24f)]
    [InlineData("ab\n深", 10f, 11f, 24f)]
    public void Headless_text_measure_approximates_by_script(string text, float size, float width, float height)
    {
        var m = TextMetrics.Approximate(text, size);
        Assert.Equal(width, m.X, 3);
        Assert.Equal(height, m.Y, 3);
    }
}
