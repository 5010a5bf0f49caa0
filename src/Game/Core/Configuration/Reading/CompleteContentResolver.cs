using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// Makes every settable member of a content class one the file must give: a member left out would
/// otherwise keep a C# default that nobody authored. A member declared nullable says that the code copes
/// without it, so it may be left out, as may one marked <see cref="ContentOptionalAttribute"/>.
/// </summary>
internal sealed class CompleteContentResolver : DefaultContractResolver
{
    public static readonly CompleteContentResolver Instance = new();

    private readonly NullabilityInfoContext _nullability = new();
    private readonly Lock _gate = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.Ignored || !property.Writable || property.Required != Required.Default) return property;
        if (member.IsDefined(typeof(ContentOptionalAttribute), inherit: true)) return property;
        if (!AllowsNull(member)) property.Required = Required.Always;
        return property;
    }

    private bool AllowsNull(MemberInfo member)
    {
        lock (_gate)
        {
            var info = member switch
            {
                PropertyInfo p => _nullability.Create(p),
                FieldInfo f => _nullability.Create(f),
                _ => null,
            };
            return info is null || info.WriteState != NullabilityState.NotNull;
        }
    }
}
