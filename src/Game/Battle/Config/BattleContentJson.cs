using Dayfarer.Game.Core.Configuration.Reading;
using Newtonsoft.Json;

namespace Dayfarer.Game.Battle.Config;

/// <summary>
/// How battle configuration is read: enum names as text, unknown members refused, and a "kind" member
/// choosing the concrete class of a character entry (never a type name from the file). Strict, unlike
/// the general configuration, because every member here changes what a battle computes: a misspelt
/// stat or weapon member must stop loading, not fall back to a default.
/// </summary>
public static class BattleContentJson
{
    /// <summary>"kind": "player" reads a <see cref="PlayerConfig"/>, "enemy" an <see cref="EnemyConfig"/>.</summary>
    private static readonly ConfigKindTable CharacterKinds = ConfigKindTable.For<CharacterConfig>(
        KindJsonConverter.KindMember,
        ("player", typeof(PlayerConfig)),
        ("enemy", typeof(EnemyConfig)));

    public static readonly JsonSerializerSettings Settings = ConfigFile.StrictSettings(new KindJsonConverter(CharacterKinds));

    public static T Read<T>(string text, string source) => ConfigFile.Read<T>(text, source, Settings);
}
