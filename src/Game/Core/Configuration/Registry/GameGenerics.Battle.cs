/*
 * Exposes the battle libraries as properties that all read from one BattleContent object, so
 * touching any of them loads the whole set. That object sits in a holder obtained from the current
 * EngineContext, not in a static field.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Core.Configuration.Registry;

public static partial class GameGenerics
{
    public static StatLibrary StatLibrary => BattleContent.StatLibrary;

    public static CharacterLibrary CharacterLibrary => BattleContent.CharacterLibrary;

    public static ElementConfigs ElementConfigs => BattleContent.ElementConfigs;

    public static BattleConfig BattleConfig => BattleContent.BattleConfig;

    public static WeaponLibrary WeaponLibrary => BattleContent.WeaponLibrary;

    /// <summary>All battle assets of the current game, loaded and checked once.</summary>
    public static BattleContent BattleContent
    {
        get
        {
            var holder = EngineContext.Require().Service<BattleContentHolder>();
            // The assignment happens only after Load returns, so a load that throws leaves Content
            // null and the next read tries again.
            return holder.Content ??= BattleContentLoader.Load(EngineContext.Require().Resources);
        }
    }

    private sealed class BattleContentHolder
    {
        public BattleContent? Content { get; set; }
    }
}
