namespace Dayfarer.Engine.World.Audio;

/// <summary>A device that can play clips; the window installs one when audio is available.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip from its beginning; returns a handle for <see cref="Stop"/>.</summary>
    object? Play(AudioClip clip, float volume, bool loop);

    void Stop(object? handle);
}

/// <summary>
/// The audio of one context (<c>context.Service&lt;AudioOutput&gt;()</c>): without a device every
/// play is silent and harmless, so headless runs and machines without sound behave the same.
/// </summary>
public sealed class AudioOutput
{
    public IAudioDevice? Device { get; set; }

    public bool Muted { get; set; }

    public int PlayCount { get; private set; }

    internal object? Play(AudioClip clip, float volume, bool loop)
    {
        PlayCount++;
        if (Muted || Device is null) return null;
        try { return Device.Play(clip, volume, loop); }
        catch (InvalidOperationException) { return null; }
    }

    internal void Stop(object? handle)
    {
        if (handle is null || Device is null) return;
        try { Device.Stop(handle); }
        catch (InvalidOperationException) { }
    }
}
