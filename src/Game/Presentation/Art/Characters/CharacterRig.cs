using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Game.Presentation.Animation;

namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>
/// A character's drawn body: its skeleton, the names of its clips and its anchor bones (where an
/// attacker stands, where the head-up display floats, where weapons leave and land).
/// </summary>
public sealed record CharacterRig(string Id, SkeletonData Data, bool LooksRight, float Height)
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Hit = "hit";
    public const string Death = "death";
    public const string Revive = "revive";
    public const string MeleeAttack = "melee_attack";
    public const string MolotovAttack = "molotov_attack";

    public const string MeleeAnchor = "anchor_melee";
    public const string HeadUpAnchor = "anchor_head_up";
    public const string WeaponAnchor = "anchor_weapon";
    public const string HandAnchor = "hand_F";

    /// <summary>Every clip a character carries, in the order previews show them.</summary>
    public static readonly IReadOnlyList<string> Clips = [Idle, Walk, Run, Hit, Death, Revive, MeleeAttack, MolotovAttack];

    /// <summary>Weapon anchors by weapon id name; an id without its own anchor uses BLANK's.</summary>
    public static readonly IReadOnlyDictionary<string, string> WeaponAnchors = new Dictionary<string, string>
    {
        ["BLANK"] = WeaponAnchor,
        ["FLAME_STRIKE"] = HandAnchor,
    };

    public static string WeaponAnchorFor(string weaponIdName) =>
        WeaponAnchors.TryGetValue(weaponIdName, out var bone) ? bone : WeaponAnchors["BLANK"];

    /// <summary>Seconds over which one clip blends into the next: pose only, switch times stay as queued.</summary>
    public const float BlendSeconds = 0.08f;

    /// <summary>The animator of a body showing this rig; the attack kinds nothing plays share the melee clip.</summary>
    public CharacterAnimatorModule CreateAnimatorModule(SkeletonAnimation body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!body.IsValid) body.Initialize(Data);
        body.FlipX = !LooksRight;
        body.AnimationState.DefaultMix = BlendSeconds;
        return new CharacterAnimatorModule(body,
            new CharacterLiveCycleAnimations { idleAnimation = Idle, walkAnimation = Walk, runAnimation = Run },
            new CharacterLifeAnimations { hitAnimation = Hit, deathAnimation = Death, reviveAnimation = Revive },
            new CharacterAttackAnimations
            {
                meleeAttackAnimation = MeleeAttack,
                heavyMeleeAttackAnimation = MeleeAttack,
                meleeRageAttackAnimation = MeleeAttack,
                heavyMeleeRageAttackAnimation = MeleeAttack,
                longDistanceAttackAnimation = MeleeAttack,
                longDistanceRageAttackAnimation = MeleeAttack,
                molotovAnimation = MolotovAttack,
            });
    }
}
