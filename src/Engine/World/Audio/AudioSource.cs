namespace Dayfarer.Engine.World.Audio;

/// <summary>Plays its attached clip from the start; silent when the context has no audio device.</summary>
public sealed class AudioSource : Objects.Component
{
    private object? _handle;
    private float _playedFor;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip's length has passed (forever when looping) or <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (Clip is null) return;
        Stop();
        var output = Context.Service<AudioOutput>();
        _handle = output.Play(Clip, Volume, Loop);
        _playedFor = 0;
        IsPlaying = true;
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        Context.Service<AudioOutput>().Stop(_handle);
        _handle = null;
        IsPlaying = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void Update()
    {
        if (!IsPlaying || Loop || Clip is null) return;
        _playedFor += Context.Time.UnscaledDeltaTime;
        if (_playedFor >= Clip.Length)
        {
            IsPlaying = false;
            _handle = null;
        }
    }

    protected internal override void OnDisable() => Stop();
}
