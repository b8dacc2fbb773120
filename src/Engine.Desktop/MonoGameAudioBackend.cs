/*
 * Turns clips into playing sound-effect instances and hands each caller a voice to adjust or stop
 * one. The private constructor leaves TryCreate as the way in, and it returns a silent backend
 * when its probe throws. Play keeps the converted effect on the clip for reuse, starts an instance
 * and lists its voice; a later Play sweeps out the voices that have ended.
 */
using Microsoft.Xna.Framework.Audio;

namespace Engine.Desktop;

/// <summary>Sound through MonoGame. <see cref="TryCreate"/> probes the device; with none the engine stays silent.</summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    readonly List<Voice> _voices = new();

    MonoGameAudioBackend() { }

    public static IAudioBackend TryCreate()
    {
        try
        {
            // Building a tiny effect makes a missing device or library throw here, inside the try,
            // rather than at the first Play.
            using var probe = new SoundEffect(new byte[256], 22050, AudioChannels.Mono);
            SoundEffect.MasterVolume = 1f;
            return new MonoGameAudioBackend();
        }
        catch (Exception ex) // NoAudioHardwareException, missing OpenAL, anything: play silently
        {
            Log.Warn("No sound device (" + ex.GetType().Name + "): the game runs silent.");
            return new SilentAudioBackend();
        }
    }

    public float MasterVolume
    {
        get => SoundEffect.MasterVolume;
        set { try { SoundEffect.MasterVolume = Math.Clamp(value, 0f, 1f); } catch (Exception ex) { Log.Warn("Master volume: " + ex.Message); } }
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip == null || clip.Samples.Length == 0) return null;
        // Walks backwards so that RemoveAt shifts only entries already checked. A caller may still
        // hold a swept voice; its _disposed flag turns later calls into no-ops.
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].IsPlaying) { _voices[i].Dispose(); _voices.RemoveAt(i); }
        if (clip.BackendData is not SoundEffect effect)
            clip.BackendData = effect = new SoundEffect(clip.ToPcm16(), clip.frequency, AudioChannels.Mono);
        try
        {
            var inst = effect.CreateInstance();
            inst.IsLooped = loop;
            inst.Volume = Math.Clamp(volume, 0f, 1f);
            // Speed 0.5 gives -1 and 2 gives 1; speed 4 is two octaves and clamps to 1. Zero is
            // raised to 0.01 first, so the logarithm stays finite.
            inst.Pitch = ToOctaves(pitch);
            inst.Play();
            var v = new Voice(inst);
            _voices.Add(v);
            return v;
        }
        catch (InstancePlayLimitException) { return null; } // too many sounds at once: drop this one
    }

    /// <summary>Engine pitch is a speed factor (2 = an octave up); MonoGame takes octaves in [-1, 1].</summary>
    static float ToOctaves(float pitch) => Math.Clamp(MathF.Log2(Math.Max(0.01f, pitch)), -1f, 1f);

    sealed class Voice : IAudioVoice
    {
        readonly SoundEffectInstance _inst;
        bool _disposed;
        public Voice(SoundEffectInstance inst) => _inst = inst;
        public bool IsPlaying => !_disposed && _inst.State == SoundState.Playing;
        public void SetVolume(float volume) { if (!_disposed) _inst.Volume = Math.Clamp(volume, 0f, 1f); }
        public void SetPitch(float pitch) { if (!_disposed) _inst.Pitch = ToOctaves(pitch); }
        public void Stop() { if (!_disposed) _inst.Stop(); }
        public void Dispose() { if (_disposed) return; _disposed = true; _inst.Dispose(); }
    }
}
