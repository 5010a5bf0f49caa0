using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.TimeScale;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// The sword chi's crescent: it flies straight at its target in the skin of the chi that fired it
/// (the super chi's larger, golden one, or the plain one) and starts its end clip so that the clip
/// finishes as it arrives.
/// </summary>
public sealed class Slash : WeaponSpineVisualBase
{
    public const string SLASH = K.SlashSkin;
    public const string SLASH_ULTRA = K.SlashUltraSkin;

    private bool _ending;

    /// <summary>The skin of the current showing.</summary>
    public string Skin { get; private set; } = SLASH;

    /// <summary>Seconds into a flight of <paramref name="duration"/> at which an end clip of <paramref name="endLength"/> starts at time scale <paramref name="timeScale"/>.</summary>
    public static float EndDelay(float duration, float endLength, float timeScale) =>
        duration - (timeScale > 0f ? endLength / timeScale : 0f);

    public static string SkinFor(WeaponBase? weapon) => weapon is SwordChi { IsSuperSwordChi: true } ? SLASH_ULTRA : SLASH;

    public override void Initialize(WeaponInitializeArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Skin = SkinFor(args.HitWeapon);
        var skeleton = Body.Skeleton;
        skeleton.SetSkin(Skin);
        skeleton.SetSlotsToSetupPose();
        Body.Animation.ApplyPose();
        base.Initialize(args);
    }

    public override void Play()
    {
        _ending = false;
        Body.Set(K.First, false);
        Body.Add(K.Move, true, 0f);
        Move(true, null);
    }

    protected override void OnFlight(float t)
    {
        if (_ending || t >= 1f) return;
        if (FlightElapsed < EndDelay(FlightDuration, Body.Clip(K.End).Duration, GlobalGameHelper.GameTimeScale)) return;
        _ending = true;
        Body.Set(K.End, false);
    }
}
