namespace Dayfarer.Engine.World.Audio;

/// <summary>A sound as mono samples in [-1, 1], made from code or loaded by a platform.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public IReadOnlyList<float> Samples { get; }
    public float Length => Samples.Count / (float)SampleRate;

    /// <summary>A sine tone that fades out, for clicks and chimes.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.4f, int sampleRate = 22050)
    {
        var count = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var envelope = 1f - (i / (float)count);
            samples[i] = MathF.Sin(2f * MathF.PI * frequency * t) * volume * envelope * envelope;
        }
        return new AudioClip(name, sampleRate, samples);
    }
}
