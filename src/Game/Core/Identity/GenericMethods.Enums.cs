namespace Dayfarer.Game.Core;

public static partial class GenericMethods
{
    /// <summary>The largest declared value of <typeparamref name="T"/>; the argument only names the type.</summary>
    public static T GetMaxValue<T>(T value) where T : struct, Enum => Enum.GetValues<T>().Max();

    /// <summary>The smallest declared value of <typeparamref name="T"/>; the argument only names the type.</summary>
    public static T GetMinValue<T>(T value) where T : struct, Enum => Enum.GetValues<T>().Min();
}
