using System.Globalization;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Battle.Party;

/// <summary>Places the figures of one side on the stage slots of the layout made for their number.</summary>
public sealed class CharacterPositionControlModule
{
    public List<PositionList> PositionList { get; set; } = [];

    /// <summary>
    /// Moves each figure to its slot (<paramref name="withOutSetParent"/>: to the slot's world position,
    /// else under the slot at its origin). A party size without a layout leaves the figures where they
    /// are and says so, since the battle can still be played.
    /// </summary>
    public void PrepareTransforms(IReadOnlyList<Transform> characters, bool withOutSetParent, ILogSink? log = null)
    {
        ArgumentNullException.ThrowIfNull(characters);
        var layout = PositionList.FirstOrDefault(l => l.Positions.Count == characters.Count);
        if (layout is null)
        {
            log?.Warning(string.Format(CultureInfo.InvariantCulture, "No stage layout for {0} characters; they keep their places.", characters.Count));
            return;
        }
        for (var i = 0; i < characters.Count; i++)
        {
            var slot = layout.Positions[i];
            if (withOutSetParent)
            {
                characters[i].Position = slot.Position;
                continue;
            }
            characters[i].SetParent(slot, worldPositionStays: false);
            characters[i].LocalPosition = default;
        }
    }
}
