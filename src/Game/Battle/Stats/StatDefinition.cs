namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// The shape of a stat (its configuration, base stat, percentage flag, clamper, connected ids and the
/// kind and direction of its modifier), shared by a prototype and all its copies; a change makes a new
/// shape, so siblings never see it.
/// Each shape has a twin marking a stat that has started following, so that flag costs no field.
/// </summary>
internal sealed class StatDefinition
{
    private StatDefinition? _twin;

    public static StatDefinition Empty { get; } = new();

    public StatConfigBase? Config { get; set; }

    public StatIdEnum BaseValueStat { get; set; }

    public bool SelfValueIsPercentage { get; set; }

    public ValueClamper ValueClamper { get; set; } = ValueClamper.Unbounded;

    public StatIdEnum[]? ConnectedStats { get; set; }

    public StatModifierTypeEnum ModifierType { get; set; }

    public ValueTypeEnum ValueType { get; set; }

    public bool IsFollowing { get; private set; }

    public StatDefinition Following => IsFollowing ? this : _twin ??= Twin(following: true);

    public StatDefinition Resting => IsFollowing ? _twin ??= Twin(following: false) : this;

    public StatDefinition With(Action<StatDefinition> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        var copy = Twin(IsFollowing);
        copy._twin = null;
        change(copy);
        return copy;
    }

    private StatDefinition Twin(bool following)
    {
        var twin = new StatDefinition
        {
            Config = Config,
            BaseValueStat = BaseValueStat,
            SelfValueIsPercentage = SelfValueIsPercentage,
            ValueClamper = ValueClamper,
            ConnectedStats = ConnectedStats,
            ModifierType = ModifierType,
            ValueType = ValueType,
            IsFollowing = following,
        };
        twin._twin = this;
        return twin;
    }
}
