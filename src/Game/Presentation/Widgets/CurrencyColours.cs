/*
 * Maps a currency's item id to a face colour and a deeper one through a single stateless switch;
 * CurrencyMark paints its inner disc with the first and its rim with the second.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>Each currency's one colour (and its deeper shade), the same as its icon everywhere.</summary>
public static class CurrencyColours
{
    /// <summary>
    /// ENERGY and MAX_ENERGY share a pair, and an id without its own arm gets steel.
    /// </summary>
    public static (RgbaColor Face, RgbaColor Deep) Of(BackpackItemIdEnum id) => id switch
    {
        BackpackItemIdEnum.COIN => (ArtPalette.Gold, ArtPalette.GoldDeep),
        BackpackItemIdEnum.GEM => (ArtPalette.Ice, ArtPalette.IceDeep),
        BackpackItemIdEnum.ENERGY or BackpackItemIdEnum.MAX_ENERGY => (ArtPalette.Electric, ArtPalette.Orange),
        BackpackItemIdEnum.FOOD => (ArtPalette.Poison, ArtPalette.PoisonDeep),
        BackpackItemIdEnum.ELIXIR => (ArtPalette.Purple, ArtPalette.PurpleDeep),
        BackpackItemIdEnum.KNOWLEDGE => (ArtPalette.Teal, ArtPalette.TealDeep),
        _ => (ArtPalette.Steel, ArtPalette.SteelDeep),
    };
}
