using System.Numerics;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Presentation.Hud.PopUps;

/// <summary>
/// Pops up damage, critical hits, dodges, counter attacks, combos and life steal over the character of
/// each played record, a little apart when several land on one character at once.
/// </summary>
public sealed class DamagePopUpManager : MonoSingleton<DamagePopUpManager>
{
    /// <summary>Pop-ups land within this distance of the head-up anchor, in world units.</summary>
    public const float Scatter = 0.1f;

    private NextRecordSignal? _nextRecordSignal;
    private RecycleCustomPool? _pool;

    /// <summary>The pop-ups on screen now, oldest first.</summary>
    public IReadOnlyList<Engine.Objects.GameObject> Shown => _pool?.UsedItems ?? [];

    public RecycleCustomPool Pool => _pool ??= new RecycleCustomPool(DamagePopUpHolder.Create);

    public void InitializePopUp(DamagePopUpType type, float value, int instanceId)
    {
        if (BattleStoryManager.Singleton?.TryGetVisualCharacter(instanceId) is not { } visual) return;
        var position = GetRandomPositionAround(HeadUpAnchor.Of(visual), Scatter);
        ShowPopUp(new DamagePopUpArgs(value, type, position));
    }

    public DamagePopUpHolder ShowPopUp(DamagePopUpArgs args)
    {
        var holder = Pool.GetItem().GetComponent<DamagePopUpHolder>()!;
        holder.Initialize(args);
        return holder;
    }

    /// <summary><paramref name="center"/> plus a point of the unit disc times <paramref name="radius"/> (x and y).</summary>
    public Vector3 GetRandomPositionAround(Vector3 center, float radius)
    {
        var random = Context.CosmeticRandom;
        var angle = random.Range(0f, MathF.Tau);
        // The square root spreads the points evenly over the disc instead of crowding its middle.
        var distance = MathF.Sqrt(random.NextFloat()) * radius;
        return center + new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        _nextRecordSignal ??= SignalHub.Get<NextRecordSignal>(Context);
        if (enable) _nextRecordSignal.RegisterListener(NextRecordCallback, SignalOrders.Default);
        else _nextRecordSignal.UnregisterListener(NextRecordCallback);
    }

    private void NextRecordCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not { Character: { } character } record) return;
        if (DamagePopUpTexts.ForRecord(record, out var type, out var value)) InitializePopUp(type, value, character.InstanceId);
    }
}
