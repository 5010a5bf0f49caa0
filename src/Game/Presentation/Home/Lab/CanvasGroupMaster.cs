using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Presentation.Home.Lab;

/// <summary>One look of a lab segment: faded in or out, and pressable only while shown.</summary>
public sealed class CanvasGroupMaster : Component
{
    public CanvasGroup? Group { get; set; }

    public bool Shown { get; private set; }

    public void State(bool show)
    {
        Shown = show;
        if (Group is null) return;
        Group.KillTweens();
        Group.FadeTo(show ? 1f : 0f, GameGenerics.GameConfig.AnimationDuration.Fast).SetIgnoreTimeScale();
        Group.Interactable = show;
        Group.BlocksRaycasts = show;
    }
}
