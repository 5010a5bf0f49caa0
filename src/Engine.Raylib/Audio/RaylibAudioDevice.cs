using Dayfarer.Engine.World.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Audio;

/// <summary>Plays clips through the window's audio device; each clip is uploaded once as a sound.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);

    /// <summary>Opens the device; null when the machine has none (then every play stays silent).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        if (!MayHaveAudio()) return null;
        RL.InitAudioDevice();
        return RL.IsAudioDeviceReady() ? new RaylibAudioDevice() : null;
    }

    // A Linux box with no sound cards and no sound server (a CI display, a container) has
    // nothing to open; asking anyway only fills the log with driver complaints.
    private static bool MayHaveAudio() =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || File.Exists($"/run/user/{Environment.GetEnvironmentVariable("UID")}/pulse/native");

    public object? Play(AudioClip clip, float volume, bool loop)
    {
        var sound = SoundFor(clip);
        RL.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(sound);
        return clip;
    }

    public void Stop(object? handle)
    {
        if (handle is AudioClip clip && _sounds.TryGetValue(clip, out var sound)) RL.StopSound(sound);
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        RL.CloseAudioDevice();
    }

    private unsafe Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var found)) return found;
        var samples = new short[clip.Samples.Count];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = RL.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
