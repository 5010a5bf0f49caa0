using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Presentation.Effects.Modules;

/// <summary>Flashes the heal effect once on a character whenever its hit points or their maximum rise in battle.</summary>
public sealed class HealEffectModule
{
    public const string HEAL_EFFECT = "HEAL";

    private readonly CharacterEffectModules _modules;

    internal HealEffectModule(CharacterEffectModules modules) => _modules = modules;

    internal void StatChangeEffects(StatChangeRecord record)
    {
        if (record.StatId is not (StatIdEnum.HP or StatIdEnum.CURRENT_HP or StatIdEnum.MAX_HP)) return;
        if (record.PreValue < record.NextValue) _modules.Show(HEAL_EFFECT, false);
    }
}
