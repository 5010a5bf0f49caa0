namespace Dayfarer.Engine.Skeletal.Timelines;

/// <summary>One animated property of a skeleton over time.</summary>
public abstract class Timeline
{
    public abstract void Apply(Skeleton skeleton, float time, float alpha);
}
