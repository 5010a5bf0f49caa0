/*
 * Journals life-cycle calls as label and method name, so that a test can assert their order. Each
 * recorder starts with its own list; assign one list to several recorders to get a single
 * interleaved sequence, and give them different labels to tell them apart.
 */
using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.Tests.Support;

/// <summary>A component that writes each life-cycle call it gets into a shared journal.</summary>
internal class Recorder : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "c";

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected internal override void Start() => Journal.Add($"{Label}.Start");
    protected internal override void Update() => Journal.Add($"{Label}.Update");
    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    /// <summary>
    /// The entry drops the "On" that the enable, disable and destroy entries keep.
    /// </summary>
    protected internal override void OnEndOfFrame() => Journal.Add($"{Label}.EndOfFrame");
    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}

[ExecutionOrder(-1)]
internal sealed class EarlyRecorder : Recorder;
