using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Core.Configuration.Reading;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.SideGig;

/// <summary>The extra-reward table and its weighted draw.</summary>
public sealed class SideGigRewards
{
    public const string TablePath = "Tables/SideGigRewards";

    public List<SideGigMetaData> Rows { get; private set; } = [];

    /// <summary>Reads the rows from the table's JSON text; every row must give all four columns.</summary>
    public void Initialize(string tableText)
    {
        ArgumentNullException.ThrowIfNull(tableText);
        Rows = ConfigJson.Read<List<SideGigMetaData>>(tableText, "side-gig rewards") ?? [];
    }

    /// <summary>A checked table: unreadable text or rows that break a rule are refused with every problem.</summary>
    public static SideGigRewards Read(string tableText)
    {
        var rewards = new SideGigRewards();
        rewards.Initialize(tableText);
        var problems = rewards.Validate();
        if (problems.Count > 0) throw new InvalidDataException(string.Join("\n", problems));
        return rewards;
    }

    /// <summary>
    /// r uniform in [0, Σ weights]; the first row whose running sum exceeds r gives its id; −1 when
    /// none does (an empty table, or r on the total).
    /// </summary>
    public int GetRandomItem(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var total = 0f;
        foreach (var row in Rows) total += row.DROP_CHANCE;
        var r = random.Range(0f, total);
        var sum = 0f;
        foreach (var row in Rows)
        {
            sum += row.DROP_CHANCE;
            if (r < sum) return row.ID;
        }
        return -1;
    }

    /// <summary>Every problem of the table: ids unique, weights not negative and adding up, amounts above 0.</summary>
    public List<string> Validate()
    {
        var problems = new List<string>();
        if (Rows.Count == 0) problems.Add("Side-gig rewards: the table is empty.");
        var ids = new HashSet<int>();
        foreach (var row in Rows)
        {
            if (row.ID < 0 || !ids.Add(row.ID)) problems.Add($"Side-gig rewards: ID {row.ID} must be unique and not negative.");
            if (!(row.DROP_CHANCE >= 0) || !float.IsFinite(row.DROP_CHANCE)) problems.Add($"Side-gig rewards, ID {row.ID}: DROP_CHANCE must be a number of at least 0.");
            if (row.REWARD != BackpackItemIdEnum.BLANK && row.COUNT <= 0) problems.Add($"Side-gig rewards, ID {row.ID}: COUNT must be at least 1.");
        }
        if (Rows.Count > 0 && !(Rows.Sum(r => r.DROP_CHANCE) > 0)) problems.Add("Side-gig rewards: the weights add up to 0.");
        return problems;
    }

    /// <summary>The row's reward; none for an unknown id or a BLANK currency.</summary>
    public RewardData? GetItem(int id)
    {
        var row = Rows.Find(r => r.ID == id);
        if (row is null || row.REWARD == BackpackItemIdEnum.BLANK) return null;
        return new RewardData(row.REWARD, row.COUNT);
    }
}
