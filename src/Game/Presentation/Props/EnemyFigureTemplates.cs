using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Presentation.Art.Characters;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Props;

/// <summary>
/// The pooled enemy figures: one template per enemy kind at "Prefabs/Enemies/" + its name, listed in the
/// level configuration under the pool id the enemy manager asks for.
/// </summary>
public static class EnemyFigureTemplates
{
    public const string PathPrefix = "Prefabs/Enemies/";

    public static readonly IReadOnlyList<CharacterIdEnum> Enemies = [CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.SHELBO];

    /// <summary>Registers the templates in the context and adds their entries to <paramref name="config"/>.</summary>
    public static void Register(EngineContext context, LevelEditorConfig config)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(config);
        foreach (var enemy in Enemies)
        {
            var path = PathPrefix + enemy;
            context.Templates.Register(path, (c, parent) =>
            {
                var figure = new GameObject(c, enemy.ToString(), parent);
                var visual = figure.AddComponent<DefaultEnemyVisual>();
                visual.Rig = CharacterRigLibrary.For(enemy);
                Hud.CanvasCharacterHeadUpDisplayHelper.Attach(visual);
                return figure;
            });
            var id = EnemyManager.PoolId(enemy);
            if (config.LevelProps.Any(p => p.LevelProp.Id == id)) continue;
            config.LevelProps.Add(new LevelPropsConfig { LevelProp = new LevelPropArgs(path, enemy.ToString(), id) });
        }
    }
}
