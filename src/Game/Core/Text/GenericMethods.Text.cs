namespace Dayfarer.Game.Core;

public static partial class GenericMethods
{
    /// <summary>
    /// Undoes the Turkish casing of i: dotted capital İ becomes I and dotless ı becomes i, so labels
    /// and ids cased under a Turkish culture still match. Nothing else changes.
    /// </summary>
    public static string CheckSpecialCharacters(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (str.AsSpan().IndexOfAny('\u0130', '\u0131') < 0) return str;
        return str.Replace('\u0130', 'I').Replace('\u0131', 'i');
    }

    public static string CheckSpecialCharacters(char str) => CheckSpecialCharacters(str.ToString());
}
