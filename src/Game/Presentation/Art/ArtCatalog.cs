using Dayfarer.Game.Presentation.Art.Characters;

namespace Dayfarer.Game.Presentation.Art;

/// <summary>Every drawn asset of the game, built once per call (rigs are cheap and independent).</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<CharacterRig> Characters() =>
        [new NuvikRig().Build(), new MasterRig().Build(), new OfficierSnatchRig().Build(), new ShelboRig().Build()];
}
