using System.Globalization;

namespace Dayfarer.Game.Core.Timers;

/// <summary>
/// The stored text of a timer's start: the signed decimal of the 64-bit local-time binary date form,
/// bit 63 set and the UTC moment's 100-ns ticks in bits 0-61 (2024-01-01 00:00 UTC is
/// "-8584975396854775808"). Saved games depend on it: the format must never change.
/// </summary>
public static class StoredMoment
{
    private const ulong LocalKindFlag = 0x8000_0000_0000_0000UL;
    private const ulong UtcKindFlag = 0x4000_0000_0000_0000UL;
    private const ulong TicksMask = 0x3FFF_FFFF_FFFF_FFFFUL;

    public static string Encode(DateTime utc)
    {
        var ticks = (ulong)ToUtc(utc).Ticks;
        return unchecked((long)(LocalKindFlag | ticks)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads any binary date form (local, UTC or unspecified, all taken as UTC ticks); false when unreadable.</summary>
    public static bool TryDecode(string? text, out DateTime utc)
    {
        utc = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary)) return false;
        var bits = unchecked((ulong)binary);
        var kind = bits & (LocalKindFlag | UtcKindFlag);
        if (kind == (LocalKindFlag | UtcKindFlag)) return false;
        var ticks = (long)(bits & TicksMask);
        if (ticks > DateTime.MaxValue.Ticks) return false;
        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    private static DateTime ToUtc(DateTime moment) => moment.Kind switch
    {
        DateTimeKind.Utc => moment,
        DateTimeKind.Local => moment.ToUniversalTime(),
        _ => DateTime.SpecifyKind(moment, DateTimeKind.Utc),
    };
}
