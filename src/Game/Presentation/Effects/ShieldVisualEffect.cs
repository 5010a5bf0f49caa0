using Dayfarer.Game.Presentation.Art.Effects;

namespace Dayfarer.Game.Presentation.Effects;

/// <summary>The shield bubble: it appears, idles for as long as the shield holds, flinches at each hit and ends.</summary>
public sealed class ShieldVisualEffect : EffectVisualBase
{
    public override void Play()
    {
        if (Args is not { } args) return;
        args.EffectSignals.RaiseOnMoveStart();
        if (Args is null) return;
        Body.Set(EffectArt.Animation, false);
        Body.Add(EffectArt.Idle, true, 0f);
    }

    public void Hit()
    {
        if (!IsShown) return;
        Body.Set(EffectArt.Hit, false);
        Body.Add(EffectArt.Idle, true, 0f);
    }
}
