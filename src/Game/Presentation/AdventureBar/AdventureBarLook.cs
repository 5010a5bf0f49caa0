using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.World.Animation;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.AdventureBar;

/// <summary>
/// The bar's two looks, played by its animator: calm on the road, and ahead of a boss a darker red
/// card whose rim and skull badge pulse, so the player sees the fight coming before it starts.
/// </summary>
public sealed class AdventureBarLook : Component
{
    public const string IdleState = "Idle";
    public const string BossState = "Boss";

    /// <summary>Seconds of one pulse of the boss look.</summary>
    public const float PulseSeconds = 1.2f;

    private static readonly RgbaColor BossCard = RgbaColor.Hex("#4A2235");

    private Animator? _animator;

    public Image? Card { get; set; }

    /// <summary>A red ring just outside the card, shown and pulsing in the boss look.</summary>
    public Image? Rim { get; set; }

    public UIText? DayText { get; set; }

    public CanvasGroup? BossBadge { get; set; }

    public bool IsBoss { get; private set; }

    public Animator? Animator
    {
        get => _animator;
        set
        {
            if (_animator is not null) _animator.StateEntered -= Apply;
            _animator = value;
            if (_animator is not null) _animator.StateEntered += Apply;
            Apply(_animator?.CurrentState ?? IdleState);
        }
    }

    /// <summary>The bar's animator with its idle and boss states, reached by the two triggers from any state.</summary>
    public static Animator BuildAnimator(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var animator = owner.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.AddState(IdleState, 0f, loop: false).AddState(BossState, PulseSeconds, loop: true)
            .AddTriggerTransition(Animator.AnyState, BossState, CanvasAdventureBarHelper.BossTrigger)
            .AddTriggerTransition(Animator.AnyState, IdleState, CanvasAdventureBarHelper.IdleTrigger);
        return animator;
    }

    protected override void Update()
    {
        if (!IsBoss || _animator is null) return;
        // One soft beat per state loop: the rim swells and fades back.
        var beat = 0.5f - (0.5f * MathF.Cos(_animator.NormalizedTime * MathF.Tau));
        if (Rim is not null) Rim.Color = ScreenPalette.Danger.WithAlpha(0.45f + (0.55f * beat));
        if (BossBadge is not null) BossBadge.Alpha = 0.7f + (0.3f * beat);
    }

    private void Apply(string state)
    {
        IsBoss = state == BossState;
        if (Card is not null) Card.Color = IsBoss ? BossCard : ScreenPalette.Card;
        if (Rim is not null) Rim.Color = IsBoss ? ScreenPalette.Danger : RgbaColor.Clear;
        if (DayText is not null) DayText.Color = IsBoss ? ScreenPalette.Sunrise : ScreenPalette.Text;
        if (BossBadge is not null) BossBadge.Alpha = IsBoss ? 1f : 0f;
    }
}
