using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Systems.Backpack;

/// <summary>
/// The scene's currency store: loads the amounts when it is created, before the other components of
/// its scene, and announces that loading ended. Every earn and spend of the game goes through it.
/// </summary>
[ExecutionOrder(-1)]
public sealed class BackpackManager : SerializedMonoSingleton<BackpackManager>
{
    private BackpackStore? _backpack;

    public BackpackStore Backpack => _backpack ?? throw new InvalidOperationException("The currency store is not loaded yet.");

    protected override void Awake()
    {
        _backpack = new BackpackStore(Context.Preferences, GameGenerics.BackpackItemLibrary, Context.Log);
        _backpack.LoadData(GameGenerics.BackpackDefaults.DefaultValues);
        SignalHub.Get<BackpackItemsLoadedSignal>(Context).Raise(default);
    }

    public float GetBackpackItemValue(BackpackItemIdEnum id) => Backpack.GetBackpackItemValue(id);

    public void SetValue(BackpackItemIdEnum id, float value) => Backpack.SetValue(id, value);

    public bool HasEnoughItem(BackpackItemIdEnum id, float cost) => Backpack.HasEnoughItem(id, cost);

    public bool BuyWithItem(BackpackItemIdEnum id, float cost) => Backpack.BuyWithItem(id, cost);

    public ActionSignal<float> GetValueOnChangeCallback(BackpackItemIdEnum id) => Backpack.GetValueOnChangeCallback(id);

    public List<BackpackItemValueArgs> GetShowedItems() => Backpack.GetShowedItems();
}
