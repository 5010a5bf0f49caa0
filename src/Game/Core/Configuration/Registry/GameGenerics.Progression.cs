/*
 * Reads the talent and lab libraries through Load, where each property's name completes the
 * resource path and cache key.
 */
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Systems.Talents;

namespace Dayfarer.Game.Core.Configuration.Registry;

public static partial class GameGenerics
{
    public static TalentLibrary TalentLibrary => Load<TalentLibrary>(nameof(TalentLibrary));

    public static LabLibrary LabLibrary => Load<LabLibrary>(nameof(LabLibrary));
}
