namespace Dayfarer.Engine.Skeletal.Data;

/// <summary>A named moment of an animation; the payload values are optional.</summary>
public sealed record AnimationEvent(float Time, string Name, int IntValue = 0, float FloatValue = 0f, string? StringValue = null);
