/*
 * Keeps a preference as text plus the kind it was written as. Formatting and parsing both use the
 * invariant culture, so a value reads back alike under any locale; a different kind or unparsable
 * text gives the caller's fallback.
 */
using System.Globalization;

namespace Dayfarer.Engine.Preferences;

/// <summary>One stored value with its kind: a string key read as an integer yields the default.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string Text)
{
    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, value);

    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The R format writes enough digits for the same float to be parsed back.
    /// </summary>
    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, value.ToString("R", CultureInfo.InvariantCulture));

    public string AsString(string fallback) => Kind == PreferenceKind.String ? Text : fallback;

    public int AsInt(int fallback) =>
        Kind == PreferenceKind.Int && int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public float AsFloat(float fallback) =>
        Kind == PreferenceKind.Float && float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}

/// <summary>
/// Numbering starts at 1, so a default PreferenceValue matches no kind and reads as the fallback.
/// </summary>
internal enum PreferenceKind
{
    String = 1,
    Int = 2,
    Float = 3,
}
