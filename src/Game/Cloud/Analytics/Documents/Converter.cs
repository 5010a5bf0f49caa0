namespace Dayfarer.Game.Cloud.Analytics.Documents;

public static class Converter
{
    /// <summary>The name of an enumeration value: "COMPLETE" for <see cref="LevelTimeStateTypeEnum.COMPLETE"/>.</summary>
    public static string ConvertToString<T>(T value) where T : struct, Enum => value.ToString();
}
