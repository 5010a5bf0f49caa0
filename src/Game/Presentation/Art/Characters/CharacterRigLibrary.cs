using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>
/// The body of each character kind, built once and shared (a rig's skeleton data is never changed
/// after it is built; each figure poses its own skeleton over it). An enemy kind without its own
/// rig is drawn with the fallback rig, as its battle configuration falls back to the same enemy.
/// </summary>
public static class CharacterRigLibrary
{
    public const CharacterIdEnum FallbackEnemy = CharacterIdEnum.OFFICIER_SNATCH;

    private static readonly Lazy<CharacterRig> Nuvik = new(() => new NuvikRig().Build());
    private static readonly Lazy<CharacterRig> Master = new(() => new MasterRig().Build());
    private static readonly Lazy<CharacterRig> OfficierSnatch = new(() => new OfficierSnatchRig().Build());
    private static readonly Lazy<CharacterRig> Shelbo = new(() => new ShelboRig().Build());

    /// <summary>Whether the kind is drawn with a rig of its own.</summary>
    public static bool HasOwnRig(CharacterIdEnum characterId) =>
        characterId is CharacterIdEnum.PLAYER or CharacterIdEnum.MASTER or CharacterIdEnum.OFFICIER_SNATCH or CharacterIdEnum.SHELBO;

    public static CharacterRig For(CharacterIdEnum characterId) => characterId switch
    {
        CharacterIdEnum.PLAYER => Nuvik.Value,
        CharacterIdEnum.MASTER => Master.Value,
        CharacterIdEnum.SHELBO => Shelbo.Value,
        _ => OfficierSnatch.Value,
    };
}
